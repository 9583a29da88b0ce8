/*
 * Spends a row of keys one by one. Initialize builds one key for each safe that may be opened, and
 * each SpendKey call then plays the shrink and fade of the last unspent key. The index _currentKey
 * ties the two together, as it picks the key to spend and also gives KeysLeft, so Initialize has
 * to run before keys are spent or counted.
 */
namespace Vorn.MiniGames;

/// <summary>A row of keys, spent from the last to the first.</summary>
public sealed class StealScreenKeyContainer : UIComponent
{
    private readonly List<StealKey> _stealKeys = [];
    /// <summary>
    /// Index of the next key to spend. After Initialize(3) it runs 2, 1, 0 and then -1, while
    /// KeysLeft reads 3, 2, 1 and 0.
    /// </summary>
    private int _currentKey;

    public required ITemplate<StealKey> KeyTemplate { private get; init; }

    public int KeysLeft => _currentKey + 1;

    public void Initialize(int safesOpenAmount)
    {
        _currentKey = safesOpenAmount - 1;
        DrawKeyContainer(safesOpenAmount);
        RebuildLayout();
    }

    public void DrawKeyContainer(int count)
    {
        ClearKeyContainer();
        for (var i = 0; i < count; i++)
            _stealKeys.Add(KeyTemplate.Instantiate(Node));
    }

    public void SpendKey()
    {
        if (_currentKey < 0)
        {
            Log.Info("The player tries to open a chest when he runs out of keys");
            return;
        }

        // The index drops after the lookup. The spent key stays in the list, only faded and
        // shrunk, until the row is cleared.
        _stealKeys[_currentKey--].UseKey();
    }

    public void ClearKeyContainer()
    {
        // Walks a copy, as destroying a child may change the list being walked. Everything under
        // Node goes, so nothing but keys should be placed there.
        foreach (var child in Node.Children.ToList())
            child.Destroy();
        _stealKeys.Clear();
    }
}

/// <summary>One key of the row, which shrinks away when it is spent.</summary>
public sealed class StealKey : UIComponent
{
    public float DurationAnimation { private get; init; } = 0.3f;
    public required CanvasGroup CanvasGroup { private get; init; }

    public void UseKey()
    {
        CanvasGroup.FadeTo(0, DurationAnimation).Eased(Ease.InBack).On(this).Forget();
        Node.ScaleTo(0, DurationAnimation).Eased(Ease.InBack).On(this).Forget();
    }
}
