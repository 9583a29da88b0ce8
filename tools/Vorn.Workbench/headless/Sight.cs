namespace Vorn.Workbench;

/// <summary>What a player looking at the running game would see.</summary>
public static class Sight
{
    public static IEnumerable<string> OpenScreens => Active<Screen>().Select(screen => screen.GetType().Name);
    public static IEnumerable<string> OpenPopups => Active<Popup>().Select(popup => popup.GetType().Name);
    public static IEnumerable<string> Texts => TextsOf(Active<Label>());

    /// <summary>The labels that show some text.</summary>
    public static IEnumerable<Label> Labels =>
        Active<Label>().Where(label => label.Enabled && IsVisible(label.Node) && label.PlainText.Trim() != "");

    /// <summary>
    /// The nodes that would answer a press right now: the controls, and the lesson's continue button, which is drawn as
    /// one but is a plate whose presses the lesson watches for.
    /// </summary>
    public static IEnumerable<Node> Tappable => ActiveNodes
        .Where(node => (node.Get<IPressHandler>() is not null || IsLessonContinue(node)) && IsVisible(node) && PressPoint(node) is not null);

    public static IEnumerable<string> Balances => AppInitializer.Ready
        ? Enum.GetValues<CurrencyType>().Select(type => $"{type.ToId()}={HeadlessGame.Service<CurrencyService>()[type.ToId()].Value}")
        : [];

    private static IEnumerable<Node> ActiveNodes => Runtime.Current.Roots.Where(root => root.Active).SelectMany(root => root.Subtree());

    public static Node? Find(string name) => FindAll(name).FirstOrDefault();

    public static Node Get(string name) => Find(name) ?? throw new PlayException($"{name} is not visible.\n{Describe()}");

    public static IEnumerable<Node> FindAll(string name)
    {
        var names = name.Split('/');
        return ActiveNodes.Where(node => node.Name == names[^1] && HasAncestors(node, names[..^1]) && IsVisible(node));
    }

    /// <summary>The texts that show on a node or below it.</summary>
    public static IEnumerable<string> TextsIn(string name) => TextsOf(Get(name).GetAllInChildren<Label>());

    /// <summary>The point at which a press reaches the node; none while it is covered or locked.</summary>
    public static Vector2? PressPoint(Node node)
    {
        if (node.GetInParent<Canvas>() is null)
            return Canvas.LocalToScreen(node, Vector2.Zero);

        var area = HitTest.VisibleArea(node);
        foreach (var share in (ReadOnlySpan<float>)[0.5f, 0.25f, 0.75f])
        {
            var point = area.Min + area.Size * new Vector2(0.5f, share);
            if (HitTest.PressTargetAt(point) is { } target && (target.IsWithin(node) || node.IsWithin(target)) && IsOpen(target))
                return point;
            if (IsLessonContinue(node) && HeadlessGame.Service<TutorialService>().IsOnContinueButton(point))
                return point;
        }
        return null;
    }

    /// <summary>The kit's least text size in canvas units, a little under its 28 for the rounding of a shrunk size.</summary>
    public const float LeastTextSize = 27.5f;

    /// <summary>
    /// What a player would read as a fault in the text on screen: letters under the kit's least size, and a text key shown
    /// in place of its text.
    /// </summary>
    public static IEnumerable<string> TextFaults()
    {
        var keys = LocalizationSettings.Shipped.Items
            .Where(item => item.Pairs.All(pair => pair.Text != item.Key))
            .Select(item => item.Key).ToHashSet(StringComparer.OrdinalIgnoreCase);
        var small = SmallLabels.ToDictionary(small => small.Label, small => small.Size);
        foreach (var label in Labels)
        {
            var text = label.PlainText.ReplaceLineEndings(" ");
            if (keys.Contains(label.PlainText.Trim()))
                yield return $"the text key \"{text}\" shows on {label.Node.Path}";
            else if (small.TryGetValue(label, out var size))
                yield return $"\"{text}\" at {size:0.#} on {label.Node.Path}";
        }
    }

    /// <summary>
    /// The labels whose letters the screen shows under the kit's least size, with that size: on the screen's canvases, and
    /// on those bound to a camera of their own, such as a duel's halves, as their camera shows them. Text on the props of
    /// the scene, such as a sign far off, is scenery, whose size is the view's.
    /// </summary>
    public static IEnumerable<(Label Label, float Size)> SmallLabels =>
        Labels.Where(label => OutermostCanvas(label.Node) is { IsWorldSpace: false } or { WorldCamera: not null })
            .Select(label => (label, TextSizeOnCanvas(label)))
            .Where(small => small.Item2 < LeastTextSize);

    /// <summary>The canvas that decides how a node is seen: a canvas within a world canvas stands in the world too.</summary>
    private static Canvas? OutermostCanvas(Node node)
    {
        Canvas? outermost = null;
        for (Node? above = node; above is not null; above = above.Parent)
            outermost = above.Get<Canvas>() ?? outermost;
        return outermost;
    }

    /// <summary>The size of the label's smallest letters as the screen shows them, in canvas units.</summary>
    public static float TextSizeOnCanvas(Label label)
    {
        var (bottom, top) = (Canvas.LocalToScreen(label.Node, Vector2.Zero), Canvas.LocalToScreen(label.Node, Vector2.UnitY));
        return label.SmallestFittedSize * Vector2.Distance(bottom, top) / Canvas.PixelsPerUnit;
    }

    public static string Describe() => string.Join('\n',
        $"screen: {string.Join(", ", OpenScreens)}",
        $"popups: {string.Join(", ", OpenPopups)}",
        $"texts: {string.Join(" | ", Texts)}",
        $"tappable: {string.Join(", ", Tappable.Select(node => node.Name))}",
        $"balances: {string.Join(", ", Balances)}");

    private static IEnumerable<T> Active<T>() where T : class => ActiveNodes.Select(node => node.Get<T>()).OfType<T>();

    private static IEnumerable<string> TextsOf(IEnumerable<Label> labels) =>
        labels.Where(label => label.Enabled && IsVisible(label.Node)).Select(label => label.PlainText.ReplaceLineEndings(" ")).Where(text => text != "");

    private static bool IsVisible(Node node) => node.GetInParent<Canvas>() is null ? node.LossyScale.X != 0 : HitTest.IsVisible(node);

    private static bool IsLessonContinue(Node node) => node.Name == "ContinueButton" && node.GetInParent<FTUEScreen>() is not null;

    /// <summary>
    /// A control that takes presses: one that is interactable, the slam button that stops auto-play, or a lobby tab during a
    /// slam, which its lock holds back but which takes the press all the same.
    /// </summary>
    private static bool IsOpen(Node target) =>
        target.Get<Selectable>() is null or { IsInteractable: true } or SlamButton { IsAutoPlaying: true }
            or ExtendedToggle { TakesLockedClick: true };

    private static bool HasAncestors(Node node, string[] names)
    {
        var left = names.Length;
        for (var above = node.Parent; above is not null && left > 0; above = above.Parent)
        {
            if (above.Name == names[left - 1])
                left--;
        }
        return left == 0;
    }
}
