namespace Vorn.Persistence;

/// <summary>A picture that stays on this device, saved as the Base64 text of its PNG.</summary>
public sealed class SpritePrefsProperty(string prefsKey, Sprite? defaultValue = null)
    : PersistantPrefsProperty<string?>(prefsKey, ToText(defaultValue))
{
    /// <summary>Each read decodes a new sprite.</summary>
    public new Sprite? Value
    {
        get => base.Value is { } text ? SpriteUtility.CreateSprite(SpriteUtility.Base64ToTexture(text)) : null;
        set => base.Value = ToText(value);
    }

    private static string? ToText(Sprite? sprite) => sprite is null ? null : SpriteUtility.TextureToBase64(sprite.Region.Texture);
}
