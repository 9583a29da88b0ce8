using System.Globalization;

namespace Vorn.MiniGames;

/// <summary>A flag beside the track with the portrait and the experience of a player who rode this far.</summary>
public class GoldRushBotMarker : Component
{
    public Animator? Animator { private get; init; }
    public required Renderer MeshRenderer { private get; init; }
    public required Label TextLevel { private get; init; }

    /// <summary>The texture of the marker's material that shows the portrait.</summary>
    public string TextureName { private get; init; } = MaterialOverrides.MainTexture;

    /// <summary>What the cart touches as it passes.</summary>
    public Collider? Trigger { private get; init; }

    protected override void OnCreated() => Trigger?.TriggerEntered += _ => Animator?.Enabled = true;

    protected override void OnEnabled()
    {
        var (sprite, number) = GetSpriteAndLevel();
        SetSpriteAndExp(sprite, number);
    }

    protected override void OnDisabled() => Animator?.Enabled = false;

    public virtual (Sprite Sprite, ulong Number) GetSpriteAndLevel()
    {
        var bot = ServiceLocator.GetService<UserForgeService>().CreateNearToUserBot();
        return (bot.GetPortraitSprite(), bot.Experience);
    }

    /// <summary>The portrait goes into this marker's own overrides, so the shared material is left alone.</summary>
    public virtual void SetSpriteAndExp(Sprite sprite, ulong number)
    {
        MeshRenderer.Overrides().SetTexture(TextureName, sprite);
        TextLevel.Text = number.ToString(CultureInfo.InvariantCulture);
    }
}

/// <summary>The player's own flag.</summary>
public sealed class GoldRushUserMarker : GoldRushBotMarker
{
    public required Image AvatarImage { private get; init; }

    public override (Sprite Sprite, ulong Number) GetSpriteAndLevel()
    {
        var player = ServiceLocator.GetService<PlayerService>().Player.Value;
        return (player.Avatar, player.Experience);
    }

    public override void SetSpriteAndExp(Sprite sprite, ulong number)
    {
        AvatarImage.Sprite = sprite;
        base.SetSpriteAndExp(sprite, number);
    }
}
