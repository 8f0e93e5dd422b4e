/*
 * Lets the player change the nickname and avatar, and publishes what changed. BeforeShow fills the
 * field and rebuilds the grid from the pool; a tap on a cell comes back through SetSelected, which
 * moves the mark. The player's record stays as it is until Confirm compares it with the field and
 * the marked cell, writes the differences and calls Publish.
 */
namespace Quillory;

/// <summary>The nickname and the avatar that the boards show. It closes as cancelled when nothing changed.</summary>
public sealed partial class EditProfilePopup : Popup
{
    const string LogTag = nameof(EditProfilePopup);
    const string SocialPictureModule = "FacebookHeadImage";
    const int PoolSize = 5;

    readonly List<InnerHeadImageItemUI> images = [];
    ObjPool? objPool;

    public override string Id => PageId.EditProfilePopup;

    static UserInfo Player => UserInfo.Instance;

    ObjPool Pool => objPool ??= new(() => new InnerHeadImageItemUI(), PoolSize, ObjPool.CreatePoolContainer(scrollRect, Id + "Pool"));

    public override void Initialize()
    {
        base.Initialize();
        confirmButton.AddListener(Confirm);
        inputText.Changed += _ => RenewConfirmButton();
    }

    public override void BeforeShow(object?[] inData)
    {
        base.BeforeShow(inData);
        inputText.Text = Player.UserName;
        RenewConfirmButton();
        inputText.BeginEditing();
        ShowAvatars();
    }

    public override void BeforeHide()
    {
        base.BeforeHide();
        inputText.EndEditing();
    }

    public void SetSelected(InnerHeadImageItemUI item) => images.ForEach(cell => cell.SeStatus(cell == item));

    static Sprite? SocialPicture()
    {
        if (Player.FacebookHeadImage.Length == 0)
            return null;

        var picture = CacheHelper.Instance.GetHeadImage(SocialPictureModule, Player.GetKey(), Player.FacebookHeadImage);
        // ImageName is the sprite's name, which ShowAvatars compares with HeadImage and Confirm
        // stores there. The picture therefore has to bear its address, the same value that
        // ApplyProfile puts in HeadImage.
        picture?.Name = Player.FacebookHeadImage;
        return picture;
    }

    /// <summary>
    /// Reads the name and picture back from Player, so the new values must be written first. Both
    /// go to the cloud even when one changed.
    /// </summary>
    static void Publish(string note)
    {
        Log.Info(LogTag, note);
        EventManager.Instance.SendEvent(EventId.EditProfile);
        CommHelper.SendEvent(typeof(EditProfilePopup), EventCategory.Feedback, "EditProfile", "", note);
        FireBaseManager.Instance.UpdateUserInfo(Player.GetKey(), new() { ["Name"] = Player.Name, ["HeadImage"] = Player.HeadImage });
    }

    void RenewConfirmButton() => confirmButton.Interactable = !string.IsNullOrWhiteSpace(inputText.Text);

    void ShowAvatars()
    {
        // Cleared together with the pool's return, or SetSelected and Confirm would still reach
        // cells of the last showing.
        images.Clear();
        Pool.ReturnAllObjectsToPool();
        var builtIn = CacheHelper.Instance.GetInnerHeaImages();
        if (builtIn.Length == 0)
            return;

        foreach (var sprite in SocialPicture() is { } picture ? builtIn.Prepend(picture) : builtIn)
        {
            images.Add(Pool.GetObject<InnerHeadImageItemUI>(itemContainer));
            images[^1].Initial(sprite, SetSelected);
        }
        scrollRect.ScrollToStart();
        var current = images.Find(cell => cell.ImageName == Player.HeadImage);
        // With no match, a player without an avatar gets a random cell marked, and others get the
        // first, which is the social picture if there is one. The mark alone saves nothing;
        // Confirm stores it.
        SetSelected(current ?? (Player.HeadImage.Length == 0 ? Rng.Pick(images) : images[0]));
        Log.Info(LogTag, $"{builtIn.Length} built-in avatars, {images.Count - builtIn.Length} social picture");
    }

    void Confirm()
    {
        var changes = new List<string>();
        if (inputText.Text != Player.Name)
        {
            changes.Add($"修改昵称:{Player.Name}-->{inputText.Text}");
            Player.UserName = inputText.Text;
        }
        // With no cell marked, as when there are no built-in avatars, the picture stays and the
        // nickname can still be saved.
        if (images.Find(cell => cell.HasSelected)?.ImageName is { } avatar && avatar != Player.HeadImage)
        {
            changes.Add($"修改图像:{Player.HeadImage}-->{avatar}");
            Player.HeadImage = avatar;
        }

        if (changes.Count > 0)
            Publish(string.Join(",", changes));
        else
            Log.Info(LogTag, "信息没有做任何修改");
        Hide(cancelled: changes.Count == 0);
    }
}
