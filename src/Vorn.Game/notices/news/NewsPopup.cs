/*
 * Shows the inbox's raid reports and records that they have been read. NewsPopup passes the
 * model's list to NewsPopupView, which switches the empty note and lets NewsMessageContentView
 * create a PlayerAttackedMessageItem per report. Each item fills its own labels and pictures,
 * asking NewsService for the picture of the result. The OK button leads to the view's ClosePopup,
 * while NewsPopup's own ClosePopup sets the read flag.
 */
namespace Vorn.Notices;

/// <param name="displayedNews">The popup's own copy of the inbox, oldest first.</param>
public sealed class NewsPopupModel(IReadOnlyList<NewsMessageData> displayedNews) : PendingPopupModel
{
    public IReadOnlyList<NewsMessageData> DisplayedNews => displayedNews;
}

/// <summary>The reports of the raids on the player's city, newest first. Closing it marks them read.</summary>
public sealed class NewsPopup : MenuModalPopup<NewsPopupModel, NewsPopupView>
{
    /// <summary>
    /// The flag covers the whole inbox, not single reports. While it is true,
    /// NewsService.TryShowPopup returns early; the next SendMessage sets it back to false.
    /// </summary>
    public override void ClosePopup()
    {
        ServiceLocator.GetService<NewsService>().SetNewsRead(true);
        base.ClosePopup();
    }

    protected override void Rebuild() => View.Draw(Model.DisplayedNews);
}

public sealed class NewsPopupView : StandartPendingPopupView
{
    public required NewsMessageContentView NewsMessageContentView { private get; init; }

    /// <summary>Shown while there is no report to list.</summary>
    public required Node EmptyNote { private get; init; }

    /// <summary>Closes, as the cross does.</summary>
    public required ExtendedButton OkButton { private get; init; }

    public override void Initialize()
    {
        base.Initialize();
        OkButton.Clicked += ClosePopup;
    }

    public void Draw(IReadOnlyList<NewsMessageData> news)
    {
        // The note is switched both ways, so a later draw with reports hides it again. An empty
        // list adds no rows below.
        EmptyNote.Active = news.Count == 0;
        NewsMessageContentView.Init(news);
    }
}

/// <summary>The list of reports.</summary>
public sealed class NewsMessageContentView : Component
{
    private readonly List<PlayerAttackedMessageItem> _rows = [];

    public required ITemplate<PlayerAttackedMessageItem> RowTemplate { private get; init; }
    public required Node Root { private get; init; }

    public IReadOnlyList<PlayerAttackedMessageItem> Rows => _rows;

    /// <summary>
    /// Adds rows without removing those of an earlier call, so it expects to run once for a list.
    /// </summary>
    public void Init(IEnumerable<NewsMessageData> news)
    {
        // The inbox is stored oldest first: reports A, B, C become rows C, B, A. The reversal
        // works on a buffer and leaves the source list as it was.
        foreach (var message in news.Reverse())
        {
            // A plain NewsMessageData ends here too, and rows created before it stay. A new kind
            // of report needs its own row here before it is sent to the inbox.
            if (message is not PlayerAttackedMessageData attack)
                throw new ArgumentOutOfRangeException("newsData", message, "The news holds a kind of report that it cannot show.");

            var row = RowTemplate.Instantiate(Root);
            row.Draw(attack);
            _rows.Add(row);
        }
    }
}

/// <summary>One raid: the attacker's face, name and reputation, what happened, and its picture.</summary>
public sealed class PlayerAttackedMessageItem : Component
{
    /// <summary>
    /// The tag stands for the first entry of the label's Sprites, so the label must be given one;
    /// NewsLayouts puts the star there.
    /// </summary>
    private const string ReputationFormat = "<sprite=0> ";

    public required Image LeftSprite { private get; init; }
    public required Image RightSprite { private get; init; }
    public required Label Nickname { private get; init; }
    public required Label ReputationCounter { private get; init; }
    public required Label Message { private get; init; }

    public void Draw(PlayerAttackedMessageData report)
    {
        Nickname.Text = report.Attacker.Nickname;
        // For a held shield this can be the player's newest shield rather than the picture from
        // the settings. A result without a picture throws.
        RightSprite.Sprite = ServiceLocator.GetService<NewsService>().GetSpriteByAttackResult(report.AttackResult);
        LeftSprite.Sprite = report.Attacker.GetPortraitSprite();
        ReputationCounter.Text = ReputationFormat + report.Attacker.Reputation.FormatPrice();
        Message.Text = report.BaseMessage;
    }
}
