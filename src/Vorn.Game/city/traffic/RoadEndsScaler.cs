namespace Vorn.Cities;

/// <summary>Grows a model as it joins its road and shrinks it as it leaves, so that it never just appears.</summary>
public sealed class RoadEndsScaler(SplineFollower follower) : Component
{
    /// <summary>The length of road over which it changes.</summary>
    private const float Reach = 0.7f;

    protected override void OnCreated() => OnLateUpdate();

    protected override void OnLateUpdate()
    {
        var toNearerEnd = (float)Math.Min(follower.Percent, 1 - follower.Percent) * (follower.Spline?.Length ?? 0);
        Node.LocalScale = new Vector3(Math.Min(toNearerEnd / Reach, 1));
    }
}
