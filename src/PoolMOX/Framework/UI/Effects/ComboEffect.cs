using PoolMOX.Game.Presentation;

namespace PoolMOX.Framework.UI;

/// <summary>The combo banner, which grows louder and more festive with the count.</summary>
public sealed class ComboEffect : Component
{
    public const string ClipName = "ComboFx";

    private const int SparkFrom = 3, ConfettiFrom = 4;

    public ClipPlayer animator = null!;

    /// <summary>By count, from 0; the last serves all higher counts.</summary>
    public SoundClip[] audioClips = null!;
    public Label label = null!;
    public ParticleEmitter confetti = null!;
    public ParticleEmitter spark = null!;

    public void PlayComboFx(int count)
    {
        label.Text = $"{count}";
        spark.SetActive(count >= SparkFrom);
        confetti.SetActive(count >= ConfettiFrom);
        AudioManager.PlayAudio(audioClips[Math.Clamp(count, 0, audioClips.Length - 1)]);
        Object.Active = true;
        animator.Play(ClipName);
    }
}
