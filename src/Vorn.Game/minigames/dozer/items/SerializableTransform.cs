namespace Vorn.MiniGames;

/// <summary>Where an item lies, in a form that a save holds.</summary>
[Serializable]
public sealed class SerializableTransform
{
    public float posX, posY, posZ;
    public float rotX, rotY, rotZ, rotW;
    public float scaleX = 1, scaleY = 1, scaleZ = 1;

    public SerializableTransform() { }

    public SerializableTransform(Node transform)
    {
        (posX, posY, posZ) = (transform.Position.X, transform.Position.Y, transform.Position.Z);
        (rotX, rotY, rotZ, rotW) = (transform.Rotation.X, transform.Rotation.Y, transform.Rotation.Z, transform.Rotation.W);
        (scaleX, scaleY, scaleZ) = (transform.LocalScale.X, transform.LocalScale.Y, transform.LocalScale.Z);
    }

    public void ApplyTo(Node transform)
    {
        transform.Position = new Vector3(posX, posY, posZ);
        transform.Rotation = new Quaternion(rotX, rotY, rotZ, rotW);
        transform.LocalScale = new Vector3(scaleX, scaleY, scaleZ);
    }
}

/// <summary>One item of a saved table.</summary>
[Serializable]
public sealed class CoinDozerItemPref
{
    public SerializableTransform TransformData = new();
    public CoinDozerItemType ItemType;
}

/// <summary>The items of one family on the table, in the order they came.</summary>
[Serializable]
public sealed class CoinDozerItemsPref
{
    public List<CoinDozerItemPref> ItemPrefs = [];
}
