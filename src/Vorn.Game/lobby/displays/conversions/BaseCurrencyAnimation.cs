/*
 * Turns a won cap into currency, through one conversion object per currency id, which
 * PogConvertationLibrary indexes by CurrencyId. One variant plays an animator clip on the cap; the
 * other shatters it while its currency flies to the counter. StartAnimation covers the show alone,
 * and the inherited FinishAnimation takes the cap out of play.
 */
namespace Vorn.Lobby;

/// <summary>The conversion of every cap that pays one currency.</summary>
public abstract class BaseCurrencyAnimation(string currencyId) : ConvertationAnimation
{
    public string CurrencyId => currencyId;
    public override int Priority => CurrencyUtility.GetCurrencyPriority(currencyId);
}

/// <summary>Plays a look on the cap; nothing flies.</summary>
public sealed class AnimatorCurrencyAnimation(string currencyId, AnimatorController animatorController, string animationId)
    : BaseCurrencyAnimation(currencyId)
{
    public override Task StartAnimation(Pog pog) => pog.PlayConvertation(animatorController, animationId);
}

/// <summary>Shatters the cap and flies its currency to the counter.</summary>
public sealed class DestroyAnimation(string currencyId, int overridedPriority) : BaseCurrencyAnimation(currencyId)
{
    public IAnimation ExternalAnimation { private get; init; } = new CameraShake();
    public ITemplate<ParticleImageContainer>? UfoParticles { private get; init; }
    public override int Priority => overridedPriority;

    public override async Task StartAnimation(Pog pog)
    {
        if (!pog.IsAlive())
        {
            Log.Error("No such cap for DestroyAnimation");
            return;
        }

        // One instance serves all caps of its currency, so the shared animation has to be bound to
        // this cap before it runs.
        ExternalAnimation.Initialize(pog.Node);
        SoundEnums.POG_DESTROY_AFTER_PICK_UPFILE.Play();
        ExternalAnimation.Forward().Forget(pog);
        // Started here but awaited last, so the flight and the shattering overlap. The cap's own
        // currency wins; CurrencyId fills in when the cap has no CurrencyInfo.
        var flight = ServiceLocator.GetService<CurrencyDisplayService>()
            .ShowAtWorldPosition(pog.CurrencyInfo?.Id ?? CurrencyId, pog.Node.Position, hitAction: pog.HitAction);
        ServiceLocator.GetService<GlitterRaceService>().AddUFOParticles(pog, UfoParticles).Forget(pog);
        await pog.StartParts();
        await flight;
    }
}
