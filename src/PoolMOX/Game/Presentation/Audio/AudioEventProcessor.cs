/*
 * Connects sound cues on the event bus to the audio service through one table of cues and
 * handlers. The whole table is subscribed on the component's first frame and unsubscribed when it
 * is destroyed, so cues sent outside that span play nothing here.
 */
using static PoolMOX.Game.Data.EventBusConstant;

namespace PoolMOX.Game.Presentation;

/// <summary>Turns the sound cues on the event bus into clips, so that no screen names a clip itself.</summary>
public sealed class AudioEventProcessor : Component
{
    private const string RollBackClip = "sfx_huisu";

    /// <summary>
    /// Built once and kept, because Effect and Logged make a new delegate on each call, and
    /// unsubscribing needs the same one that was subscribed. A new cue needs only a new row.
    /// </summary>
    private static readonly (string Cue, Action Handler)[] Cues =
    [
        (Audio_Background, PlayBackgroundMusic),
        (Audio_StopBackground, StopBackgroundMusic),
        (Audio_BtnClick, PlayClickBgm),
        (Audio_GetStarsInLevelItem, Effect("PlayGetStarsInLevelItem", "ui_jindu_sanxing_01")),
        (Audio_GetCrownInLevelItem, Effect("PlayGetCrownInLevelItem", "ui_jindu_huangguan_01")),
        (Audio_UnlockLevel, Effect("PlayUnlockLevel", "ui_jindu_jiesuo_01")),
        (Audio_OpenSettlementView, Effect("PlayOpenSettlementView", "ui_duoyiu_xieliang_03")),
        (Audio_SettlementViewBg, Effect("PlaySettlementViewBgm", "ui_jiesuan_02")),
        (Audio_Love2Stars, Effect("PlayLove2Stars", "ui_huode_xingxing")),
        (Audio_UnlockLeague, Effect("PlayUnlockLeague", "xieliang-1")),
        (Audio_GetProp, Effect("PlayGetProp", "ui_huode_celiangxian_02")),
        (Audio_RollBack, Effect("PlayRollBack", RollBackClip)),
        (Audio_RollBack_Stop, Logged("StopRollBack", () => AudioManager.StopAudio(RollBackClip))),
        (Audio_Chest_DropAndOpen, Effect("PlayChestDropAndOpen", "ui_baoxiang_02")),
        (Audio_Chest_ShowSingle, Effect("PlayChestShowSingle", "ui_singleitem")),
        (Audio_Chest_ShowAll, Effect("PlayChestShowAll", "ui_showallitem")),
    ];

    protected override void OnFirstFrame() => RegisterEvent();

    protected override void OnDestroy() => UnRegisterEvent();

    private static void RegisterEvent() => Array.ForEach(Cues, row => EventBus.Subscribe(row.Cue, row.Handler));

    private static void UnRegisterEvent() => Array.ForEach(Cues, row => EventBus.Unsubscribe(row.Cue, row.Handler));

    /// <summary>
    /// Loops, fading in from silence, and does nothing while music is switched off.
    /// </summary>
    private static void PlayBackgroundMusic() => AudioManager.PlayMusic("home_bgm");

    /// <summary>
    /// Fades over one second, then stops the channel.
    /// </summary>
    private static void StopBackgroundMusic() => AudioManager.StopMusic(AudioManager.QuickFadeSeconds);

    private static void PlayClickBgm() => AudioManager.PlayAudio("ui_button_lick");

    private static Action Effect(string handlerName, string clip) => Logged(handlerName, () => AudioManager.PlayAudio(clip));

    /// <summary>
    /// Returns a wrapper, so the log line is written each time the cue arrives and not when the
    /// table is built.
    /// </summary>
    private static Action Logged(string handlerName, Action action) => () =>
    {
        Logger.Debug($">>> AudioEventProcessor >> {handlerName} ... ");
        action();
    };
}
