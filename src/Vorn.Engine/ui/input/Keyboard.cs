namespace Vorn.Engine;

/// <summary>Typed text and editing keys. A host feeds it at any time; the field with the keyboard gets them next frame.</summary>
public static class Keyboard
{
    private static readonly PerRun<KeyboardQueue> Queue = new(() => new KeyboardQueue());

    /// <summary>Text as the system composed it, in any script; control characters are dropped.</summary>
    public static void Type(string text) => Queue.Value.Enqueue(text, null);

    public static void Press(TextKey key) => Queue.Value.Enqueue(null, key);

    private sealed class KeyboardQueue
    {
        private readonly Queue<(string? Text, TextKey? Key)> _pending = [];

        public KeyboardQueue() => Runtime.Current.On(Phase.Input, Deliver);

        public void Enqueue(string? text, TextKey? key) => _pending.Enqueue((text, key));

        private void Deliver()
        {
            while (_pending.TryDequeue(out var input))
            {
                if (input.Text is { } text)
                    TextField.Receive(text);
                else if (input.Key is { } key)
                    TextField.Receive(key);
            }
        }
    }
}
