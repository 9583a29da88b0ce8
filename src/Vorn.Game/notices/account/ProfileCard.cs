using System.Globalization;

namespace Vorn.Notices;

/// <summary>The player's card, as the menu and the profile show it: reputation, level, name and avatar.</summary>
public abstract class ProfileCard : Component
{
    public required TextWidget ReputationWidget { private get; init; }
    public required Label LevelText { private get; init; }
    public required Label NameText { private get; init; }
    public required Image AvatarImage { private get; init; }

    /// <summary>Without an avatar the template's picture stays.</summary>
    protected void Fill(int level, int reputation, string userNickname, Sprite? avatar)
    {
        ReputationWidget.SetContent(((ulong)(long)reputation).FormatPrice());
        LevelText.Text = level.ToString(CultureInfo.InvariantCulture);
        NameText.Text = userNickname;
        if (avatar is not null)
            AvatarImage.Sprite = avatar;
    }
}
