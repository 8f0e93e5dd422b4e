namespace Quillory;

/// <summary>Points in start-up where a developer can step in while trying something out. As shipped, they change nothing.</summary>
public class TestData : SingletonComponent<TestData>
{
    public void BeforeInitial()
    {
    }

    public void AfterLoadSaveData()
    {
    }

    public void AfterInitalCompleted()
    {
    }

    /// <summary>Answer false to skip the fetch, and hand a configuration to <paramref name="afterGetConfig"/> instead.</summary>
    public bool GetRemoteAppConfig(Action<Dictionary<string, string>> afterGetConfig) => true;
}
