namespace PoolMOX.Framework.UI;

/// <summary>The burst at a pocket, in the colour of what has dropped into it.</summary>
public sealed class PocketEffect : Component
{
    public ParticleEmitter psMain = null!;

    /// <summary>The emitter that is tinted: its colour over life has at least two keys.</summary>
    public ParticleEmitter ps = null!;

    public void PlayFxWithColor(Color color)
    {
        // Copies of the effect may share one gradient.
        var keys = ps.ColorOverLife!.Keys.ToArray();
        keys[1].Color = color;
        ps.ColorOverLife = new Gradient(keys);
        psMain.Play();
    }
}
