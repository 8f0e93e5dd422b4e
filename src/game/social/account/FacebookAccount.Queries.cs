/*
 * Asks the social network for the player's profile and friends, logging in first when no access
 * token is held. Each public query goes through OnceLoggedIn and then Query, which turns the reply
 * into a GraphAnswer or null and logs it with the token masked. Callers are answered by callback,
 * with null after a failed login.
 */
namespace Nimbro.ExternalAccount;

public partial class FacebookAccount
{
    string PictureField => $"picture.width({Config.PictureWidth}).height({Config.PictureHeight})";

    public virtual void GetMyInfo(Action<AccountInfoEntity?> getMyInfoCompletedCallBack) => OnceLoggedIn(
        () => Query($"me?fields=id,name,{PictureField}", "获取我的信息:",
            (answer, _) => getMyInfoCompletedCallBack(answer?.Profile)),
        failed: () => getMyInfoCompletedCallBack(null));

    public virtual void GetFriendInGame(Action<List<AccountInfoEntity>?> getFriendInGameCallBack) => OnceLoggedIn(
        () => WalkFriends(
            $"me/friends?fields=id,name,email,{PictureField}&limit={Config.ItemCountPerRequest}", [], getFriendInGameCallBack),
        failed: () => getFriendInGameCallBack(null));

    public virtual void GetFriendInvitable(Action<List<AccountInfoEntity>?> getFriendInvitableCallback) => OnceLoggedIn(
        () => Query("/me/invitable_friends?fields=id,name,picture", "", (answer, _) => getFriendInvitableCallback(answer?.Profiles)),
        failed: () => getFriendInvitableCallback(null));

    /// <summary>
    /// Gathers the pages into one list, calling itself until a page names no next one. If page
    /// three fails after two good pages, the answer is null and their friends are dropped; if it is
    /// cancelled, the answer is those two pages' friends.
    /// </summary>
    static void WalkFriends(string path, List<AccountInfoEntity> friends, Action<List<AccountInfoEntity>?> completed) =>
        Query(path, path + " ", (page, cancelled) =>
        {
            friends.AddRange(page?.Profiles ?? []);
            if (page?.Next is { } next)
                WalkFriends(next, friends, completed);
            else
                completed(page is not null || cancelled ? friends : null);
        });

    /// <summary>Answers (null, whether it was cancelled) when the query gave nothing.</summary>
    static void Query(string path, string logPrefix, Action<GraphAnswer?, bool> answered) => Network.Get(path, result =>
    {
        var answer = GraphAnswer.Of(result);
        if (answer is null)
            Log.Error(LogTag, GraphAnswer.WithoutToken($"{path} {result.Error} {result.RawResult}"));
        else
            Log.Info(LogTag, GraphAnswer.WithoutToken(logPrefix + result.RawResult));
        answered(answer, result.Cancelled);
    });

    /// <summary>
    /// A missing SDK also reads as no token; before start-up has completed, Login then refuses at
    /// once and failed runs.
    /// </summary>
    void OnceLoggedIn(Action query, Action failed)
    {
        if (Sdk.Social?.CurrentAccessToken is not null)
            query();
        else
            Login(_ => query(), (_, _) => failed());
    }
}
