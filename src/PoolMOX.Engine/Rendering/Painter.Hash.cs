namespace PoolMOX.Engine.Rendering;

/// <summary>
/// The frame's hash: while one is under way, all that is drawn, where and how, is mixed into a number of 64 bits, so that a
/// frame that would draw just what the last one did can be told without drawing it.
/// </summary>
internal sealed partial class Painter
{
    private ulong? hash;
    private ulong marks;

    /// <summary>From now on, each picture drawn is mixed into a hash that changes with what is drawn, where and how.</summary>
    public void BeginHash(ulong seed) => hash = seed;

    /// <summary>Stops hashing, and gives the hash so far, if one was under way.</summary>
    public ulong? EndHash()
    {
        var done = hash;
        hash = null;
        return done;
    }

    /// <summary>A number that this painter gives no other time, for what a visual has built to draw with, such as a path.</summary>
    public ulong NewMark() => ++marks;

    /// <summary>One step of a hash of 64 bits.</summary>
    public static ulong Mix(ulong hash, ulong value) => (hash ^ value) * 0x100000001B3UL;

    public static ulong Mix(ulong hash, Matrix3x2 m) => Mix(Mix(Mix(hash, m.M11, m.M12), m.M21, m.M22), m.M31, m.M32);

    /// <summary>Mixes in a value that what is drawn next depends on.</summary>
    public void Hash(ulong value)
    {
        if (hash is { } sofar)
            hash = Mix(sofar, value);
    }

    public void Hash(float a, float b = 0) => Hash(Pack(a, b));

    public void Hash(Rect area)
    {
        Hash(area.X, area.Y);
        Hash(area.Width, area.Height);
    }

    /// <summary>Mixes in a kind of drawing, and the place and the tint that it is drawn with.</summary>
    public void HashDrawing(Drawing kind)
    {
        if (hash is not { } sofar)
            return;
        hash = Mix(Mix(Mix(sofar, (ulong)kind), toDevice), (uint)ToSkia(Tint) | (isAdditive ? 1UL << 32 : 0));
    }

    private static ulong Mix(ulong hash, float a, float b) => Mix(hash, Pack(a, b));

    private static ulong Pack(float a, float b) =>
        (ulong)(uint)BitConverter.SingleToInt32Bits(a) << 32 | (uint)BitConverter.SingleToInt32Bits(b);
}

/// <summary>The kinds of drawing that a frame's hash tells apart.</summary>
internal enum Drawing : ulong
{
    Sliced = 1,
    Repeated,
    Shape,
    Shine,
    Text,
    Line,
    Mesh,
    Material,
    Clip,
    EndOfClip,
    Background,
}
