/*
 * Makes the monkey's random moves, from single taps to whole levels, pauses and restarts. Play
 * calls MakeAMove over and over; it draws one entry from the weighted Moves table and runs it on
 * the current game. Each choice comes from the one seeded random, so adding, removing or
 * reordering a draw changes what a seed does from there on. A move may leave things behind for the
 * next, such as a held drag, a shifted clock or failing ads. Checks report by throwing, which ends
 * the run.
 */
using PoolMOX.Game.Battle;
using PoolMOX.Game.UI.Battle;

namespace PoolMOX.Tools.Players;

public sealed partial class Monkey
{
    private const int LongestWaitFrames = 180, LongestDoubleTapFrames = 20, MostSensibleMoves = 60, MostStrokesInARow = 20;
    private const int PictureWidth = 75;
    private const double LongestStallSeconds = 5;

    /// <summary>
    /// Zero is among them, so a jump may leave the clock where it was. Restart draws from the same
    /// list for the time between two runs.
    /// </summary>
    private static readonly TimeSpan[] Absences =
        [TimeSpan.Zero, TimeSpan.FromSeconds(30), TimeSpan.FromMinutes(11), TimeSpan.FromHours(25), TimeSpan.FromDays(400)];

    /// <summary>
    /// Weights are relative and need no fixed total: they now add up to 1091, so a plain tap comes
    /// up about 27 times in 100.
    /// </summary>
    private static readonly (string Name, int Weight, Action<Monkey> Make)[] Moves =
    [
        ("tap", 300, monkey => monkey.Game.Tap(monkey.Control())),
        ("double tap", 60, monkey => monkey.DoubleTap()),
        ("two taps", 80, monkey => monkey.TapTwoControls()),
        ("pounce", 60, monkey => monkey.Pounce()),
        ("frenzy", 15, monkey => monkey.Frenzy()),
        ("stray tap", 60, monkey => monkey.Game.Tap(monkey.Anywhere())),
        ("drag", 60, monkey => monkey.Drag(monkey.Control())),
        ("stray drag", 40, monkey => monkey.Drag(monkey.Anywhere())),
        ("wheel", 10, monkey => monkey.Game.TurnWheel(monkey.Anywhere(), monkey.random.Next(-9, 10))),
        ("wild stroke", 50, monkey => monkey.PullSlider()),
        ("blink", 150, monkey => monkey.Game.Step(monkey.random.Next(1, LongestDoubleTapFrames))),
        ("wait", 70, monkey => monkey.Game.Step(monkey.random.Next(LongestWaitFrames))),
        ("sensible play", 60, monkey => monkey.PlaySensibly()),
        ("win", 5, monkey => monkey.PlayToTheLastStroke(carelessness: 0, battle => battle.ballLeft.Count <= 1)),
        ("lose", 4, monkey => monkey.PlayToTheLastStroke(carelessness: 1, battle => battle.hp <= 1)),
        ("look", 5, monkey => monkey.Look()),
        ("ad outcome", 25, monkey => monkey.ChangeAdOutcome()),
        ("stall", 10, monkey => monkey.Game.StepBy(LongestStallSeconds * monkey.random.NextDouble())),
        ("pause", 10, monkey => monkey.Pause()),
        ("clock jump", 5, monkey => monkey.JumpClock(monkey.OneIn(3) ? -1 : 1)),
        ("quit", 2, monkey => monkey.Quit()),
        ("kill", 2, monkey => monkey.Restart()),
        ("dead-end check", 8, monkey => monkey.CheckForDeadEnd()),
    ];

    private void MakeAMove()
    {
        var lot = random.Next(Moves.Sum(move => move.Weight));
        // Each test takes its weight off the lot, so the entries must be tested once and in order.
        // A lot of 310 is 10 after "tap" and -50 after "double tap", which is chosen.
        var (name, _, make) = Moves.First(move => (lot -= move.Weight) < 0);
        // Noted before it is made, so that a move that throws is the last one in LastMoves.
        lastMoves.Enqueue(name);
        if (lastMoves.Count > MovesKept)
            lastMoves.Dequeue();
        make(this);
    }

    private bool OneIn(int count) => random.Next(count) == 0;

    private Vector2 Anywhere() => new Vector2(random.NextSingle(), random.NextSingle()) * Screen.Size;

    /// <summary>The place of something that would hear of a touch now, or any place if nothing would.</summary>
    private Vector2 Control()
    {
        var controls = Scene.FindAll<Component>().Where(each => each is IClickHandler or IPressHandler or IDragHandler).ToArray();
        // Shuffled first, so that the first control that can be tapped is a fair pick among them.
        random.Shuffle(controls);
        return Array.Find(controls, Game.CanTap) is { } control ? Game.ScreenPositionOf(control) : Anywhere();
    }

    private void DoubleTap()
    {
        var point = Control();
        TapBoth(point, point);
    }

    /// <summary>
    /// Both places are chosen before the first click, so the second control may have gone or been
    /// covered by the time it is clicked.
    /// </summary>
    private void TapTwoControls() => TapBoth(Control(), Control());

    /// <summary>Taps in the very frame in which a screen comes or goes, or input is let through again.</summary>
    private void Pounce()
    {
        var before = Situation();
        for (var frame = 0; frame < LongestWaitFrames && Situation() == before; frame++)
            Game.Step();
        // The controls are looked for only after the change, or after 180 frames without one.
        TapTwoControls();

        (int, bool, bool?) Situation() => (Game.OpenViews.Count, Game.IsInputFree, BattleFactory.currentBattle?._isIntracable);
    }

    private void Frenzy()
    {
        for (var frames = random.Next(LongestWaitFrames); frames > 0; frames--)
        {
            Game.Click(Control());
            Game.Step();
        }
    }

    private void TapBoth(Vector2 first, Vector2 second)
    {
        Game.Click(first);
        // Half of the gaps are 0 to 2 frames, the rest 0 to 19.
        Game.Step(OneIn(2) ? random.Next(3) : random.Next(LongestDoubleTapFrames));
        Game.Click(second);
        Game.Step();
    }

    /// <summary>Some drags leave the screen, and some are held on through the moves that follow.</summary>
    private void Drag(Vector2 from) => Game.Drag(
        from, Vector2.Lerp(from, Anywhere(), OneIn(8) ? 3 : random.NextSingle()), random.Next(1, 12), release: !OneIn(6));

    private void Look()
    {
        // The picture itself is thrown away; only the drawing is exercised.
        Game.TakePicture(PictureWidth).Dispose();
        if (Scene.FindAll<Label>().FirstOrDefault(label => label.Overflows || label.Text.Contains("NaN")) is { } label)
            throw new InvalidDataException($"The text '{label.Text}' is wrong or does not fit.");
    }

    private void PullSlider()
    {
        if (Scene.Find<PowerSlider>() is not null)
            Game.PullSlider(random.NextSingle());
    }

    private void PlaySensibly()
    {
        // One drag in six is still held, and would get in the way of the player's own touches.
        Game.Release();
        for (var moves = random.Next(MostSensibleMoves); moves > 0; moves--)
            player.Move();
    }

    /// <summary>Stops while the deciding stroke still rolls, and leaves what follows to the other moves.</summary>
    private void PlayToTheLastStroke(double carelessness, Predicate<BattleNormalBase> isDeciding)
    {
        // Not put back when the move ends.
        player.Carelessness = carelessness;
        for (var strokes = 0; strokes < MostStrokesInARow; strokes++)
        {
            // Also plays one stroke, with ads and network working, so the test below sees the
            // battle after it.
            CheckForDeadEnd();
            if (BattleFactory.currentBattle is BattleNormalBase battle && isDeciding(battle))
                break;
        }
        Game.Step(random.Next(LongestWaitFrames));
    }

    /// <summary>
    /// The outcomes outlast this move, but CheckForDeadEnd makes ads load and show and the network
    /// work again; the load time and the high group stay as drawn here.
    /// </summary>
    private void ChangeAdOutcome()
    {
        var ads = Game.Sdk.Ads;
        ads.CloseEarly();
        (ads.IsLoaded, ads.IsHighGroupLoaded, ads.LoadsFail, ads.ShowsFail) = (!OneIn(3), !OneIn(4), OneIn(4), OneIn(5));
        (ads.LoadSeconds, Game.IsOnline) = (random.GetItems([0, 0.1, 2, 20], 1)[0], !OneIn(8));
    }

    private void Pause()
    {
        Game.SetPaused(true);
        // The clock moves while the game is paused, so it meets the whole absence at once on
        // resuming.
        JumpClock(1);
        Game.SetPaused(false);
        Game.Step();
    }

    private void JumpClock(int direction) => Game.SetWallClock(Game.UtcNow + direction * random.GetItems(Absences, 1)[0]);

    private void Quit()
    {
        // Unlike "kill", which goes straight to Restart, this lets the game go through its own
        // quitting first.
        Game.Quit();
        Restart();
    }
}
