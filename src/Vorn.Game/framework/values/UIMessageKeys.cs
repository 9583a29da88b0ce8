namespace Vorn;

/// <summary>The keys under which the UI publishes on keyed brokers.</summary>
public static class UIMessageKeys
{
    public const string FragmentOpened = "FragmentSpawned";
}
