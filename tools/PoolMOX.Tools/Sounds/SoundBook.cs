/*
 * Pairs asset keys with peak levels and recipes. A recipe is a delegate, so building this list
 * synthesises nothing; the work starts when Sound.Render calls it and scales the result until its
 * largest sample sits at the level given. At -12 that is 10^(-12/20), about 0.25 of full scale.
 * SoundsCommand takes both the keys it accepts and the sounds it makes from here.
 */
namespace PoolMOX.Tools.Sounds;

/// <summary>Every sound of the game. The game plays nearly all of them at full volume, so these levels are the mix.</summary>
public static class SoundBook
{
    /// <summary>
    /// The order here is the order of rendering and of the cells on a sheet. Each key also names
    /// the WAV file, so a repeated key would overwrite the earlier file. The combo levels climb
    /// from -16 at step 1 to -13.5 at step 6. Only the music loops, which spares it the fades in
    /// Tidy that would break its seam.
    /// </summary>
    public static IReadOnlyList<Sound> All { get; } =
    [
        new("Audio_Cue_With_Ball_1", -12, () => TableSounds.CueOnBall(0.1)),
        new("Audio_Cue_With_Ball_2", -8, () => TableSounds.CueOnBall(0.5)),
        new("Audio_Cue_With_Ball_3", -4, () => TableSounds.CueOnBall(1)),
        // Both balls report a contact, so these three are heard doubled, 6 dB louder.
        new("Audio_Ball_With_Ball_1", -14, () => TableSounds.BallOnBall(0.1)),
        new("Audio_Ball_With_Ball_2", -11, () => TableSounds.BallOnBall(0.5)),
        new("Audio_Ball_With_Ball_3", -8, () => TableSounds.BallOnBall(1)),
        new("Audio_Ball_With_Border", -12, TableSounds.Cushion),
        new("Audio_Battle_Pocket", -7, TableSounds.Pocket),
        new("Audio_Battle_DegreeTick", -19, TableSounds.WheelTick),

        new("Audio_Battle_pity_1", -21, BattleSounds.Sigh),
        new("Audio_Battle_pity_2", -15, BattleSounds.Shrug),
        new("Audio_Battle_Amazing", -12, BattleSounds.Amazing),
        new("Audio_Battle_Excellent", -7, BattleSounds.Excellent),
        .. Enumerable.Range(1, 6).Select(step => new Sound($"combo_{step}", -16.5 + 0.5 * step, () => BattleSounds.Combo(step))),
        new("ui_huode_celiangxian_02", -14, BattleSounds.GetProp),
        new("ui_huode_xingxing", -13, BattleSounds.HeartsToStars),
        new("sfx_huisu", -15, BattleSounds.Rewind),

        new("ui_button_lick", -13, MapSounds.Button),
        new("ui_jindu_sanxing_01", -13, MapSounds.Stars),
        new("ui_jindu_huangguan_01", -11, MapSounds.Crown),
        new("ui_jindu_jiesuo_01", -12, MapSounds.UnlockLevel),
        new("xieliang-1", -8, MapSounds.UnlockLeague),

        new("ui_duoyiu_xieliang_03", -10, RewardSounds.Fanfare),
        new("ui_jiesuan_02", -9, RewardSounds.StarReveal),
        new("ui_baoxiang_02", -9, RewardSounds.Chest),
        new("ui_singleitem", -12, RewardSounds.OneCard),
        new("ui_showallitem", -10, RewardSounds.AllCards),

        new("home_bgm", -16, HomeMusic.Loop, Loops: true),
    ];
}
