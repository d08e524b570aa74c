namespace PoolMOX.Game.Physics;

/// <summary>Something that takes part in an undo.</summary>
public interface IRollBack
{
    /// <summary>Remembers how things stand at the start of the current round.</summary>
    void RecordRollBackData();

    /// <summary>Takes back what was done in the current round.</summary>
    Flow RollBackToThisRoundStart();

    /// <summary>Takes back the last shot.</summary>
    Flow RollBackToLastRoundStart();
}
