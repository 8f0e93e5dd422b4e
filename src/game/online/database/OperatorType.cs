namespace Quillory;

/// <summary>The nodes of the remote database that have a child for each player.</summary>
public enum OperatorType
{
    UserInfo,
    LeaderBoard,
    AppSettings,
    FCM,
    SystemMessage,
}
