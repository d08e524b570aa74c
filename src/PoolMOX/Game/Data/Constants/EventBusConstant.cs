/*
 * Gathers the event names as string constants, so that those who raise an event and those who
 * subscribe share one spelling. Most values come from nameof, so renaming such a constant changes
 * the string too; three are written out because they differ from their identifiers. AdTable shows
 * the use: it subscribes a method to ON_DAY_CHANGE. A name carries no types, so the argument notes
 * beside the constants are the contract between the two sides and must change along with the
 * calls.
 */
namespace PoolMOX.Game.Data;

/// <summary>The names on the event bus, each with its arguments where it has any.</summary>
public static class EventBusConstant
{
    // Application, storage and time
    public const string ApplicationPauseTimeout = nameof(ApplicationPauseTimeout);
    /// <summary>
    /// One event can name several assets, so a handler looks for its own id in the list.
    /// </summary>
    public const string AssetsUpdated = nameof(AssetsUpdated); // List<string> assetIds
    public const string SelectedLangChanged = nameof(SelectedLangChanged); // string languageCode
    /// <summary>
    /// Neither this nor ON_GAME_RESUME has an argument; the name alone tells which way the state
    /// went.
    /// </summary>
    public const string ON_GAME_PAUSE = nameof(ON_GAME_PAUSE);
    public const string ON_GAME_RESUME = nameof(ON_GAME_RESUME);
    /// <summary>
    /// AdTable runs ClearDailyRecord on this, so raising it empties the day's ad counts during
    /// play. A day that changed before login is handled in AdTable.PostInit instead.
    /// </summary>
    public const string ON_DAY_CHANGE = nameof(ON_DAY_CHANGE);
    public const string ON_HOUR_CHANGE = nameof(ON_HOUR_CHANGE); // int hour

    // Resources and settings
    public const string UICoinChange = nameof(UICoinChange);
    /// <summary>
    /// Like the coin, item, star and crown changes, this brings no amount, so a handler has to read
    /// the present value itself.
    /// </summary>
    public const string UIEnergyChange = nameof(UIEnergyChange);
    public const string UIItemCountChange = nameof(UIItemCountChange);
    /// <summary>
    /// The prop may be null, so a handler cannot count on being told which one changed.
    /// </summary>
    public const string UIPropCountChange = nameof(UIPropCountChange); // PropConfigModel? prop
    public const string UIGetEnergyCallback = nameof(UIGetEnergyCallback);
    public const string UIRollBackCountChange = nameof(UIRollBackCountChange); // int count
    public const string UIStarChange = nameof(UIStarChange);
    public const string UICrownChange = nameof(UICrownChange);
    /// <summary>
    /// Sound and background music have separate names and no argument, so a handler of one is not
    /// told of the other and must read the new state itself.
    /// </summary>
    public const string Audio_SOUND_STATE_CHANGE = nameof(Audio_SOUND_STATE_CHANGE);
    public const string Audio_BGM_STATE_CHANGE = nameof(Audio_BGM_STATE_CHANGE);

    // Battle
    public const string BattleStart = nameof(BattleStart);
    public const string BattleStateChange = nameof(BattleStateChange); // BattleState
    public const string BattleShotHit = nameof(BattleShotHit); // ShotInfo
    /// <summary>
    /// The ball comes first and the pocket second.
    /// </summary>
    public const string BattlePocketBall = nameof(BattlePocketBall); // BallBase, Pocket
    /// <summary>
    /// Both balls have the same type, so swapping them would not show up as a type error.
    /// </summary>
    public const string BattleBallCollisionBall = nameof(BattleBallCollisionBall); // BallBase, BallBase, Vector3 velocity
    /// <summary>
    /// The second argument is a Collider, not a ball, so a handler of BattleBallCollisionBall
    /// cannot serve here unchanged.
    /// </summary>
    public const string BattleBallCollisionBorder = nameof(BattleBallCollisionBorder); // BallBase, Collider, Vector3 velocity
    public const string BattleWhiteBallPosValidChange = nameof(BattleWhiteBallPosValidChange); // bool valid
    public const string BattleCallPocketStart = nameof(BattleCallPocketStart);
    public const string BattleCallPocketEnd = nameof(BattleCallPocketEnd);
    public const string BattleCueClickDown = nameof(BattleCueClickDown);
    public const string BattleHpChange = nameof(BattleHpChange); // int hp
    /// <summary>
    /// Brings the number of stars, unlike UIStarChange, which has no argument.
    /// </summary>
    public const string BattleStarChange = nameof(BattleStarChange); // int stars
    public const string BattleTimeTick = nameof(BattleTimeTick); // int seconds
    public const string BattleComboChange = nameof(BattleComboChange); // int combo
    public const string BattleRoundPocketBallChange = nameof(BattleRoundPocketBallChange); // int count
    /// <summary>
    /// Both arguments are floats, so only their order tells the score from the total.
    /// </summary>
    public const string BattleScoreChange = nameof(BattleScoreChange); // float score, float total
    public const string BattleBallLeftChange = nameof(BattleBallLeftChange); // List<BallBase> left, int targetCount
    public const string BattleBallEnumSelect = nameof(BattleBallEnumSelect); // BallEnum
    public const string BattleFoulState = nameof(BattleFoulState); // FoulState
    public const string BattlePityTrigger = nameof(BattlePityTrigger); // BallBase
    /// <summary>
    /// The argument is not there in every case, so a handler that needs the battle must also cope
    /// with the tutorial's call.
    /// </summary>
    public const string BattleNormalWin = nameof(BattleNormalWin); // BattleNormalBase; from the tutorial, no argument
    /// <summary>
    /// BattleTimeUp is a name of its own; subscribing to this one does not cover it.
    /// </summary>
    public const string BattleNormalLose = nameof(BattleNormalLose);
    public const string BattleTimeUp = nameof(BattleTimeUp);

    // Battle input and battle screens
    public const string UIBattlePowerChange = nameof(UIBattlePowerChange); // UITouchState, float power
    /// <summary>
    /// The angle is in degrees, while MathF.Sin and MathF.Cos take radians: 90 must first become
    /// about 1.5708.
    /// </summary>
    public const string UIBattleDegreeChange = nameof(UIBattleDegreeChange); // float degrees
    public const string UIBattleSpinChange = nameof(UIBattleSpinChange); // Vector2 hitPoint
    /// <summary>
    /// Brings the power alone, without the touch state that goes with UIBattlePowerChange.
    /// </summary>
    public const string UIBattleShoot = nameof(UIBattleShoot); // float power
    public const string UIBattleCallPocket = nameof(UIBattleCallPocket); // Pocket
    public const string UIBattleAimAbleChange = nameof(UIBattleAimAbleChange); // bool canAim
    /// <summary>
    /// The argument is text, not a result code, so a handler should not branch on it.
    /// </summary>
    public const string UIBattleShootResult = nameof(UIBattleShootResult); // string text
    public const string UIBattleLuckyShotGameStart = nameof(UIBattleLuckyShotGameStart);
    public const string UIBattleRefreshLuckyShotData = nameof(UIBattleRefreshLuckyShotData);

    // Sound cues
    public const string Audio_Background = nameof(Audio_Background);
    /// <summary>
    /// Starting and stopping are two names, as with Audio_RollBack and Audio_RollBack_Stop, so
    /// whatever plays the sound must listen to both.
    /// </summary>
    public const string Audio_StopBackground = nameof(Audio_StopBackground);
    public const string Audio_BtnClick = nameof(Audio_BtnClick);
    public const string Audio_GetStarsInLevelItem = nameof(Audio_GetStarsInLevelItem);
    public const string Audio_UnlockLevel = nameof(Audio_UnlockLevel);
    public const string Audio_UnlockLeague = nameof(Audio_UnlockLeague);
    public const string Audio_GetCrownInLevelItem = nameof(Audio_GetCrownInLevelItem);
    /// <summary>
    /// The value is spelled without the second "t" of "Settlement". Using nameof here would change
    /// the string, so anything that matches it by text depends on this literal.
    /// </summary>
    public const string Audio_OpenSettlementView = "Audio_OpenSettlemenView";
    public const string Audio_SettlementViewBg = nameof(Audio_SettlementViewBg);
    public const string Audio_Chest_DropAndOpen = nameof(Audio_Chest_DropAndOpen);
    public const string Audio_Chest_ShowAll = nameof(Audio_Chest_ShowAll);
    public const string Audio_Chest_ShowSingle = nameof(Audio_Chest_ShowSingle);
    public const string Audio_Love2Stars = nameof(Audio_Love2Stars);
    public const string Audio_RollBack = nameof(Audio_RollBack);
    public const string Audio_RollBack_Stop = nameof(Audio_RollBack_Stop);
    public const string Audio_GetProp = nameof(Audio_GetProp);

    // Reserved
    public const string LoadSceneStart = nameof(LoadSceneStart);
    public const string LoadSceneProgress = nameof(LoadSceneProgress);
    /// <summary>
    /// Failure and success have separate names, so code that waits for a load to end must listen to
    /// both.
    /// </summary>
    public const string LoadSceneFailed = nameof(LoadSceneFailed);
    public const string LoadSceneSuccess = nameof(LoadSceneSuccess);
    public const string BlockMainPanelInput = nameof(BlockMainPanelInput);
    public const string UserAvatarChanged = nameof(UserAvatarChanged);
    public const string UIBattleWhiteBallMove = nameof(UIBattleWhiteBallMove);
    public const string UIBattleAimChange = nameof(UIBattleAimChange);
    public const string UIBattleReplay = nameof(UIBattleReplay);
    public const string UIBattleFreeBallChange = nameof(UIBattleFreeBallChange);
    public const string UIBattleQuit = nameof(UIBattleQuit);
    /// <summary>
    /// The value starts with "UIPlay", not "UIBattle", so text searches for the identifier will not
    /// find the string.
    /// </summary>
    public const string UIBattleFunctionStateChange = "UIPlayFunctionStateChange";

    // Reserved for networked matches
    public const string NULL = "NET_MSG_NULL";
    /// <summary>
    /// Many names below differ only in their prefix, such as PUSH_SHOOT and RESP_SHOOT. They are
    /// different strings, so a handler of one does not receive the other.
    /// </summary>
    public const string PUSH_KICK = nameof(PUSH_KICK);
    public const string RESP_LOGIN = nameof(RESP_LOGIN);
    public const string PUSH_MATCH = nameof(PUSH_MATCH);
    public const string PUSH_ROBOT = nameof(PUSH_ROBOT);
    public const string PUSH_FORWARD = nameof(PUSH_FORWARD);
    public const string PUSH_QUIT = nameof(PUSH_QUIT);
    public const string PUSH_PREPARE = nameof(PUSH_PREPARE);
    public const string PUSH_NEXT_SHOOT = nameof(PUSH_NEXT_SHOOT);
    public const string PUSH_FINISH = nameof(PUSH_FINISH);
    public const string PUSH_AGAIN = nameof(PUSH_AGAIN);
    public const string PUSH_SHOOT = nameof(PUSH_SHOOT);
    public const string PUSH_JOIN = nameof(PUSH_JOIN);
    public const string PUSH_TIMEOUT = nameof(PUSH_TIMEOUT);
    public const string PUSH_CHANGE_CUE = nameof(PUSH_CHANGE_CUE);
    public const string PUSH_WHITE_BALL_POS = nameof(PUSH_WHITE_BALL_POS);
    public const string PUSH_RESULT_DATA = nameof(PUSH_RESULT_DATA);
    public const string PUSH_ROOM_CLOSE = nameof(PUSH_ROOM_CLOSE);
    public const string PUSH_CALL_POCKET = nameof(PUSH_CALL_POCKET);
    /// <summary>
    /// The FORWARD_ prefix sets these apart from PUSH_FORWARD and RESP_FORWARD, where the word
    /// comes last.
    /// </summary>
    public const string FORWARD_AIM_CHANGE = nameof(FORWARD_AIM_CHANGE);
    public const string FORWARD_SPIN_CHANGE = nameof(FORWARD_SPIN_CHANGE);
    public const string FORWARD_SYNC_KEYFRAME = nameof(FORWARD_SYNC_KEYFRAME);
    public const string RESP_MATCH = nameof(RESP_MATCH);
    public const string RESP_ALIVE = nameof(RESP_ALIVE);
    public const string RESP_PREPARE = nameof(RESP_PREPARE);
    public const string RESP_FORWARD = nameof(RESP_FORWARD);
    public const string RESP_SHOOT = nameof(RESP_SHOOT);
    /// <summary>
    /// Longer than RESP_SHOOT but a separate name, so matching by prefix would confuse the two.
    /// </summary>
    public const string RESP_SHOOT_RESULT = nameof(RESP_SHOOT_RESULT);
    public const string RESP_QUIT = nameof(RESP_QUIT);
    public const string RESP_AGAIN = nameof(RESP_AGAIN);
    public const string RESP_CANCEL_MATCH = nameof(RESP_CANCEL_MATCH);
    public const string RESP_RECONNECT = nameof(RESP_RECONNECT);
    public const string RESP_CHANGE_CUE = nameof(RESP_CHANGE_CUE);
    public const string RESP_SET_WHITE_BALL_POS = nameof(RESP_SET_WHITE_BALL_POS);
    public const string RESP_CALL_POCKET = nameof(RESP_CALL_POCKET);
    public const string RESP_ERROR = nameof(RESP_ERROR);
}
