/*
 * Supplies NewsService's settings: an inbox of 12 reports and a picture per result, the shield's
 * serving as fallback.
 */
namespace Vorn.Notices;

public static class AuthoredNews
{
    public static NewsServiceSettings Settings() => new()
    {
        MaximumNewsCache = 12,
        AttackResultSpriteProvider = new Dictionary<AttackResult, Sprite>
        {
            [AttackResult.ShieldUsed] = Sprite.Load("icons/shield"),
            [AttackResult.BuildingDestroyed] = Sprite.Load("icons/ruins"),
        },
    };
}
