namespace Vorn.Platform;

/// <summary>Names a text. It is looked up exactly as it is written.</summary>
[Serializable]
public sealed record LocalizationKey(string Key)
{
    public static implicit operator LocalizationKey(string key) => new(key);
}
