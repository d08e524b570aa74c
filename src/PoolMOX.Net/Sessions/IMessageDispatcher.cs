namespace PoolMOX.Net.Sessions;

/// <summary>The caller's handler of arriving packets.</summary>
public interface IMessageDispatcher
{
    /// <summary>The body is valid until this returns, or until something is sent on the same session.</summary>
    void Dispatch(BaseSession session, BaseMessage message);
}
