namespace PoolMOX.Engine.Maths;

/// <summary>A colour that changes over time, through keys in ascending order.</summary>
public sealed class Gradient(params (float Time, Color Color)[] keys)
{
    public (float Time, Color Color)[] Keys => keys;

    public Color At(float time)
    {
        for (var i = 1; i < keys.Length; i++)
        {
            if (time < keys[i].Time)
                return Color.Lerp(keys[i - 1].Color, keys[i].Color, Scalar.InverseLerp(keys[i - 1].Time, keys[i].Time, time));
        }
        return keys[^1].Color;
    }
}
