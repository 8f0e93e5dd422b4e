namespace Nimbro.Tools;

/// <summary>The one-call way to give the player a short notice.</summary>
public static class MsgBox
{
    public static void Toast(string? msg) => Controls.Toast.Current?.Show(msg);
}
