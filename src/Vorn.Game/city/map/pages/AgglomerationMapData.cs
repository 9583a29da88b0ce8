namespace Vorn.Cities;

/// <summary>One page of the point-and-line map: which city sits on each point, and how far the player has come.</summary>
public sealed class AgglomerationMapData
{
    private int _addedIndex;

    public enum PointStateType
    {
        Future,
        Current,
        Capture,
    }

    public Dictionary<int, EnvironmentEntity> Points { get; } = [];
    public Dictionary<int, PointStateType> States { get; } = [];
    public required ScrollView ScrollList { get; init; }

    /// <summary>Set by the view that shows the page.</summary>
    public bool HasCurrent { get; set; }

    public bool ActivateMapStart { get; init; }
    public bool ActivateMapEnd { get; init; }
    public bool FillLastLine { get; init; }

    /// <summary>Whether the points wait, empty, for the page's appearance.</summary>
    public bool AnimatedModel { get; init; }

    public void AddPointState(EnvironmentEntity environmentEntity, PointStateType pointStateType)
    {
        States.TryAdd(_addedIndex, pointStateType);
        Points.TryAdd(_addedIndex++, environmentEntity);
    }
}
