namespace Vorn.Persistence;

// PENDING: saves
public sealed class SpritePrefsProperty(string prefsKey, Sprite? defaultValue)
{
    public string Key => prefsKey;
    public Sprite? Value { get; set; } = defaultValue;
}
