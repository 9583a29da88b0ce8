namespace Vorn.AnimationSystem;

/// <summary>The mascot in the UI, and the balloon in which it speaks. Both answer the triggers "Show" and "Hide".</summary>
public static class MascotFigures
{
    private const string Figure = "Figure";

    /// <summary>One figure for each <see cref="MascotEmotion"/>, in order. Each stands on its parent's centre.</summary>
    public static IReadOnlyList<Template<MascotTutorialView>> All { get; } = [.. Enum.GetValues<MascotEmotion>().Select(Acting)];

    /// <summary>The mascot as plain decoration: it idles from the start, and stands on the place it is given.</summary>
    public static SkeletonGraphic Mascot(this SceneObject parent, MascotEmotion mood)
    {
        var figure = new SkeletonGraphic(MascotSkeleton.Data) { StartingAnimation = mood.ToString() };
        figure.SetSkin(mood.ToString());
        return parent.Child("Mascot").Size(0).Add(figure);
    }

    /// <summary>A balloon that waits unseen, and is placed by the middle of its lower edge, where its tail hangs.</summary>
    public static (Animator Animator, Label Text) SpeechBalloon(this SceneObject parent, float width, float height)
    {
        var balloon = parent.Child("Balloon").Pivoted(Edge.Bottom).Size(width, height);
        var paper = balloon.Child("Paper", new Image("mascot/balloon")).Pivoted(Edge.Bottom).Stretch().Scaled(0);
        paper.Picture("mascot/balloon-tail", 120).At(Edge.Bottom, 90, -12);
        var text = paper.Paragraph("", TextStyles.PaperTitle with { Size = 64 }, 0, 0).Stretch(56, 30, 56, 58);
        var animator = balloon.Add(new Animator(
            new Clip("Show").Scale(paper, (0, 0), (0.35f, 1, Ease.OutBack)).Turn(paper, (0, -14), (0.5f, 0, Ease.OutBack))
                .Then("Float"),
            new Clip("Float").Turn(paper, (0, 0), (0.8f, 1), (2.4f, -1), (3.2f, 0)).Looping(),
            new Clip("Hide").Scale(paper, (0, 0)).Blended(0.18f)));
        return (animator, text);
    }

    private static Template<MascotTutorialView> Acting(MascotEmotion mood) => new($"Mascot{mood}", node =>
    {
        node.Size(0).Scaled(mood == MascotEmotion.HappySmall ? 0.72f : 1).Mascot(mood).Named(Figure);
        return new()
        {
            CanvasGroup = node.Add(new CanvasGroup()),
            Animator = node.Add(new Animator(Entrance().Then("Idle"), Rest(), Exit())),
        };
    });

    /// <summary>Springs up, lands with a squash, and says its line.</summary>
    private static Clip Entrance() => new Clip("Show")
        .Scale(Figure, (0, 0), (0.2f, 0.88f, 1.16f, Ease.OutCubic), (0.4f, 1))
        .Scale(Figure, (0.4f, 1), (0.48f, 1.14f, 0.84f, Ease.OutQuad), (0.75f, 1, Ease.OutBack))
        .Offset(Figure, (0, 0, -60), (0.22f, 0, 110, Ease.OutQuad), (0.42f, 0, 0, Ease.InQuad))
        .Stagger(Enumerable.Range(0, 6), 0.22f, Syllable, at: 0.45f);

    private static Clip Syllable(int index) =>
        new Clip().Scale(MouthPath, (0, 1), (0.1f, 0.84f, index % 2 == 0 ? 0.45f : 0.65f), (0.22f, 1));

    private static Clip Rest() => new Clip("Idle").Scale(MouthPath, (0, 1));

    private static Clip Exit() => new Clip("Hide").Scale(Figure, (0, 1), (0.08f, 1.1f, 0.88f), (0.28f, 0, Ease.InBack));

    private static string MouthPath => $"{Figure}/Bones/{MascotSkeleton.Mouth}";
}
