namespace Cityline.Game.Road;

/// <summary>Which prop a <see cref="PropInComing"/> volume sends flying.</summary>
public enum PropsInComing
{
    Plane = 0,
    Heli = 1,
}
