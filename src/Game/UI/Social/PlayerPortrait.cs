namespace Velquin.Game;

/// <summary>Fills its object's sprite with a player's picture once that arrives, and owns the texture.</summary>
public sealed class PlayerPortrait : Component
{
    const string kDefaultPicture = "default_player_avatar.png";
    const float kFadeSeconds = 0.15f;

    Texture? m_downloadedSprite;
    string? m_uploadId;

    public Texture? Texture => Sprite.Texture;

    Sprite Sprite => GetComponent<Sprite>()!;

    /// <summary>Empties the sprite until the picture arrives. One that was asked for earlier no longer counts.</summary>
    public void ShowUpload(string? uploadId)
    {
        (m_uploadId, Sprite.Texture) = (uploadId, null);
        GSManagement
            .Instance.ReqImage(uploadId)
            .Done(
                picture =>
                {
                    if (uploadId == m_uploadId)
                        Keep(picture);
                    else
                        picture.Dispose();
                },
                _ =>
                {
                    if (uploadId == m_uploadId)
                        ShowDefault();
                }
            );
    }

    /// <summary>The local player's avatar, as it is dressed now.</summary>
    public void ShowOwn() =>
        App.Player.Avatar.TakeCaptureImage().Done(texture => Keep(texture.ToSprite()), _ => ShowDefault());

    protected override void OnDestroy() => m_downloadedSprite?.Dispose();

    void Keep(Texture picture)
    {
        if (!this.IsAlive())
        {
            picture.Dispose();
            return;
        }
        m_downloadedSprite?.Dispose();
        Sprite.Texture = m_downloadedSprite = picture;
        Owner.Alpha = 0;
        Owner.FadeTo(1, kFadeSeconds).Unscaled();
    }

    void ShowDefault()
    {
        if (this.IsAlive())
            Sprite.Texture = AssetService.LoadAsset<Texture>(kDefaultPicture);
    }
}
