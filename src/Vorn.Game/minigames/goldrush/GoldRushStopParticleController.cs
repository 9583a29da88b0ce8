namespace Vorn.MiniGames;

/// <summary>Lets the cart's dust and sparks die down over its braking, and brings them back for the next ride.</summary>
public sealed class GoldRushStopParticleController : Component
{
    private readonly List<ParticleData> _particlesList = [];

    public void AddParticleToFade(ParticleSystem particle, float duration) =>
        _particlesList.Add(new ParticleData(particle, particle.Rate, duration));

    /// <summary>Runs until the next <see cref="Reload"/> empties the list.</summary>
    public async Task StartFading()
    {
        while (_particlesList.Count > 0)
        {
            for (var i = _particlesList.Count - 1; i >= 0; i--)
            {
                var record = _particlesList[i];
                record.ElapsedTime += Time.Delta;
                if (record.ElapsedTime < record.Duration)
                    record.Particle.Rate = record.InitialRate * (1 - Math.Clamp(record.ElapsedTime / record.Duration, 0, 1));
            }
            await Wait.NextFrame(DestroyToken);
        }
    }

    public void Reload()
    {
        foreach (var record in _particlesList)
        {
            record.Particle.Rate = record.InitialRate;
            record.ElapsedTime = 0;
        }
        _particlesList.Clear();
    }

    /// <param name="InitialRate">Emissions a second when the fade began.</param>
    private sealed record ParticleData(ParticleSystem Particle, float InitialRate, float Duration)
    {
        public float ElapsedTime { get; set; }
    }
}
