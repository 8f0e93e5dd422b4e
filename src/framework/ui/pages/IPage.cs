namespace Nimbro;

/// <summary>A page as the page stack, <see cref="UIManager"/>, sees it.</summary>
public interface IPage
{
    void OnEnter();

    void OnPause();

    void OnResume();

    void OnExit();

    PageType GetPageType();
}
