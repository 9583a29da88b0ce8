namespace Vorn.Backends;

/// <summary>The device's clipboard.</summary>
public interface IClipboard
{
    void SetText(string text);
}

/// <summary>Keeps the text to itself.</summary>
public sealed class LocalClipboard : IClipboard
{
    public string Text { get; private set; } = "";

    public void SetText(string text) => Text = text;
}
