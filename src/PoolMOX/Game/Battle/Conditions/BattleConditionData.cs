namespace PoolMOX.Game.Battle;

/// <summary>One star condition in the running battle.</summary>
public sealed class BattleConditionData(BattleConditionConfig config)
{
    public readonly BattleConditionConfig config = config;

    private bool _state;

    /// <summary>Whether the condition is finished. A change either way is announced.</summary>
    public bool state
    {
        get => _state;
        set
        {
            if (_state == value)
                return;
            _state = value;
            BattleConditionSystem.Announce(this);
        }
    }
}
