namespace PoolMOX.Engine.Maths;

/// <summary>A value at a time, and the ease by which it is reached from the key before. Written as a tuple.</summary>
public readonly record struct Key(float Time, float Value, Ease Ease = Ease.Linear)
{
    public static implicit operator Key((float Time, float Value) key) => new(key.Time, key.Value);

    public static implicit operator Key((float Time, float Value, Ease Ease) key) => new(key.Time, key.Value, key.Ease);
}

/// <summary>A number that changes over time, through keys in ascending order. It holds its end values beyond them.</summary>
public sealed class Curve(params Key[] keys)
{
    public float At(float time)
    {
        if (time < keys[0].Time)
            return keys[0].Value;
        for (var i = 1; i < keys.Length; i++)
        {
            var (from, to) = (keys[i - 1], keys[i]);
            if (time < to.Time)
                return Scalar.Mix(from.Value, to.Value, to.Ease.At(Scalar.InverseLerp(from.Time, to.Time, time)));
        }
        return keys[^1].Value;
    }
}
