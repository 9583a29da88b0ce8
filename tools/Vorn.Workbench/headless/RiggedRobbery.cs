namespace Vorn.Workbench;

/// <summary>Lets the economy price a robbery, and keeps only the prices of the chosen outcome.</summary>
public sealed class RiggedRobbery(IRobberyRewardStrategy usual, bool successful) : IRobberyRewardStrategy
{
    public RobberyReward CalculateReward(int cityLevel)
    {
        while (true)
        {
            var reward = usual.CalculateReward(cityLevel);
            if (reward.Successful == successful)
                return reward;
        }
    }

    /// <summary>Makes every robbery of this run end the one way.</summary>
    public static void Rig(bool successful)
    {
        var settings = HeadlessGame.Service<EconomicsRewardService>().Settings;
        var usual = settings.RobberyStrategy is RiggedRobbery rigged ? rigged.Usual : settings.RobberyStrategy;
        settings.RobberyStrategy = new RiggedRobbery(usual, successful);
    }

    private IRobberyRewardStrategy Usual => usual;
}
