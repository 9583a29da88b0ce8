namespace Vorn.Economy;

/// <summary>Someone shown in a list or as an opponent: the player or a simulated person.</summary>
[Serializable]
public abstract class User
{
    /// <summary>Breaks ties between equal scores; the higher comes first.</summary>
    public abstract int Priority { get; }

    public abstract string Nickname { get; }
    public abstract int Level { get; }
    public abstract ulong Experience { get; }
    public abstract ulong Reputation { get; }
    public abstract bool IsDefaultAvatar { get; }

    protected static PortraitsService Portraits => ServiceLocator.GetService<PortraitsService>();

    public abstract Sprite GetPortraitSprite();

    public virtual void CollectWidgetsModels(WidgetsModelsContainer container)
    {
        container.AddSimple<NicknameWidget, string>(Nickname);
        container.AddSimple<LevelWidget, string>(Level.ToString());
        container.AddSimple<AvatarWidget, Sprite>(GetPortraitSprite());
    }
}
