/*
 * Holds a piece still as a kinematic body from its creation until SetVelocities hands it to
 * physics; OffPhysics freezes it again.
 */
namespace Vorn;

/// <summary>One loose piece of something that breaks.</summary>
public class PartDestroy : Component
{
    /// <summary>
    /// Found or added on first use, then kept.
    /// </summary>
    private Rigidbody Body => field ??= Node.Get<Rigidbody>() ?? Node.Add(new Rigidbody());

    public void SetVelocities(Vector3 angularVelocity, Vector3 linearVelocity)
    {
        Body.IsKinematic = false;
        Body.AngularVelocity = angularVelocity;
        Body.Velocity = linearVelocity;
    }

    public void OffPhysics() => Body.IsKinematic = true;

    protected override void OnCreated() => OffPhysics();
}
