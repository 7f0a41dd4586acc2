namespace Cityline.Game.Core;

/// <summary>A position as the save file spells it: an object with the members "x", "y" and "z".</summary>
[Serializable]
public struct SaveVector3
{
    public float x;
    public float y;
    public float z;

    public SaveVector3(float x, float y, float z)
    {
        this.x = x;
        this.y = y;
        this.z = z;
    }

    public static implicit operator Vector3(SaveVector3 value) => new(value.x, value.y, value.z);

    public static implicit operator SaveVector3(Vector3 value) => new(value.X, value.Y, value.Z);
}
