namespace Vorn.Daily.Wheel;

// A spin: the turn with its ticks, the settle onto the middle of the sector, the landing and the prize's hand-over.
public sealed partial class RoulettePopupView
{
    /// <summary>Degrees before a peg's line at which the pointer is knocked.</summary>
    private const float POINTER_ANGLE = 3;

    /// <summary>A spin stops this many degrees from a sector's middle, never nearer its edge.</summary>
    private const int MIN_SECTOR_OFFSET = 3;

    private const int MAX_SECTOR_OFFSET = 12;
    private const float FADE_DURATION = 0.5f;
    private const float HAMMER_ANIMATION_DURATION = 1.25f;
    private const float HAMMER_ANIMATION_DELAY = 0.75f;

    private float _delta = 36;
    private Vector3 _current;
    private float _angle;
    private int _sectorIndex;
    private bool _firstSpin;
    private int _sector;
    private bool _rotate;
    private int _ticks;

    public required Pointer Pointer { private get; init; }

    /// <summary>
    /// The clockwise turn of a spin from a random angle: the nearest sector's middle, moved back towards the random angle by
    /// 3 to 12 degrees.
    /// </summary>
    public static float SpinAngle(int random, float delta = 36)
    {
        var centre = (float)Math.Round(random / delta, MidpointRounding.ToEven) * delta;
        var offset = centre - random;
        var shift = Math.Clamp(Math.Abs(offset), MIN_SECTOR_OFFSET, MAX_SECTOR_OFFSET);
        return offset >= 0 ? centre - shift : centre + shift;
    }

    /// <summary>The sector under the pointer once the wheel has turned <paramref name="angle"/> degrees clockwise.</summary>
    public static int SectorIndex(float angle, float delta = 36)
    {
        var turned = angle % 360;
        if (turned < 0)
            turned += 360;
        return (int)((turned + delta * 0.5f) % 360 / delta);
    }

    /// <summary>The rotation of the landing sector's middle that lies nearest <paramref name="z"/>.</summary>
    public static float RollbackTarget(float z, int sectorIndex, float delta = 36)
    {
        var origin = -delta * sectorIndex;
        return origin + 360 * (float)Math.Round((z - origin) / 360, MidpointRounding.ToEven);
    }

    /// <summary>One complete spin; its caller goes on at once.</summary>
    public void GetReward(RouletteConfig.RewardType chosenCurrency) => SpinAndPayAsync(chosenCurrency).Forget(this);

    public async Task Spin()
    {
        try
        {
            _ticks = 0;
            StopSectorLights();
            _sectors.ForEach(sector => sector.SwitchLight(false));
            SpinButton.Interactable = BuyButton.Interactable = Close.Interactable = false;
            SkipitsButton.Interactable(false);
            _current = Vector3.Zero;

            float duration;
            if (_firstSpin)
            {
                // An energy sector of the player's first wheel, by its index; the configured one is counted round from 1.
                var target = _sector;
                if (target <= 0)
                {
                    var energy = _sectors.Index().Where(entry => entry.Item.PrizeId == Sector.ENERGY_ID).Select(entry => entry.Index).ToList();
                    if (energy.Count == 0)
                        throw new InvalidOperationException("The first wheel has no energy sector to land on.");
                    target = energy.GetRandom();
                }
                _angle = _delta * target + Config.MinSpinAngle + 2;
                duration = Config.MaxSpinDuration;
            }
            else
            {
                _angle = SpinAngle(Rng.Range(Config.MinSpinAngle, Config.MaxSpinAngle), _delta);
                duration = Rng.Range(Config.MinSpinDuration, Config.MaxSpinDuration);
            }

            _rotate = false;
            await Tween.To(() => _current, value => { _current = value; Tick(); }, new Vector3(0, 0, -_angle), duration)
                .Eased(Ease.OutQuart).On(Roulette).AsTask(CancellationToken);
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            Fail(exception);
        }
    }

    public async Task Rollback()
    {
        try
        {
            var z = Roulette.LocalEulerAngles.Z;
            if (z > 180)
                z -= 360;
            var target = RollbackTarget(z, _sectorIndex, _delta);
            await Tween.Value(z, target, Config.MinSpinDuration * 0.25f, value => Roulette.LocalEulerAngles = new Vector3(0, 0, value))
                .Eased(Ease.InOutQuart).On(Roulette).AsTask(CancellationToken);
            Roulette.LocalEulerAngles = new Vector3(0, 0, target);
            _angle = target;
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            Fail(exception);
        }
    }

    /// <summary>Knocks the pointer as each peg passes it, and lets it swing back between pegs.</summary>
    private void Tick()
    {
        Roulette.LocalEulerAngles = _current;
        var past = -_current.Z - _delta * _ticks;
        if (past + POINTER_ANGLE > _delta)
        {
            _ticks += 1;
            SoundEnums.ROULETTE_LAST_CLICK.Play();
            if (_rotate)
                return;

            Pointer.Rotate(half: _current.Z + _angle < 6).Forget(this);
            _rotate = true;
        }
        else if (_rotate && past > POINTER_ANGLE && !Pointer.Rotation)
        {
            Pointer.BackRotate().Forget(this);
            _rotate = false;
        }
    }

    private async Task SpinAndPayAsync(RouletteConfig.RewardType chosenCurrency)
    {
        try
        {
            await Spin();
            if (CancellationToken.IsCancellationRequested)
                return;

            _sectorIndex = SectorIndex(_angle, _delta);
            await Rollback();
            var sector = _sectors[_sectorIndex];
            await sector.Activate();
            if (sector.PrizeId == Sector.HAMMER_ID)
                await PresentHammerAsync();

            AnalyticsUtility.TrySendEvent("wheel_spin_executed", new()
            {
                ["chosenCurrency"] = $"{chosenCurrency}",
                ["spinCurrency"] = Model.RewardType,
                ["wheelIndex"] = Model.Step,
                ["wheelRewardType"] = sector.PrizeId,
                ["rewardAmount"] = sector.Amount,
                ["sectorIndex"] = _sectorIndex,
            });
            SoundEnums.ROULETTE_REWARD.Play();
            if (sector.PrizeId is Sector.COMMON_PACK_ID or Sector.UNIQUE_PACK_ID or Sector.EPIC_PACK_ID)
                Array.ForEach(GoldRouletteParticles, particles => particles.Active = false);

            // The spin that was bought is spent as its prize is handed over: the prize is owed in the same disk change.
            using (BackendSet.Current.Disk.Together())
            {
                if (chosenCurrency == RouletteConfig.RewardType.IAP && HeldSpins > 0)
                    ServiceLocator.GetService<CurrencyService>()[CurrencyTypeToString.WheelId].RemoveCurrency(1);
                GetRewardAction?.Invoke(sector.PrizeId, sector.Amount);
            }
        }
        catch (OperationCanceledException)
        {
        }
        catch (Exception exception)
        {
            Fail(exception);
        }
    }

    private async Task PresentHammerAsync()
    {
        BottomHolder.Node.Active = true;
        BottomHolder.Show(CancellationToken).Forget(this);
        ActivateBet();
        await HammerFadeGroup.FadeTo(0, FADE_DURATION).AsTask(CancellationToken);
        await Wait.Seconds(HAMMER_ANIMATION_DURATION, CancellationToken);
        ServiceLocator.GetService<HammerService>().LaunchBetMaximal();
        await Wait.Seconds(HAMMER_ANIMATION_DELAY, CancellationToken);
        await BottomHolder.Hide(CancellationToken);
        BottomHolder.Node.Active = false;
    }
}
