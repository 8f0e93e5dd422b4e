namespace Nimbro.Loader;

/// <summary>A view of the start-up progress, fed by <see cref="LoaderHelper"/>.</summary>
public interface ILoadProgress
{
    void BeginLoad();

    void RenewProgress(float currentProgress);

    void LoadCompleted();

    void HideProgress(bool isHide);
}
