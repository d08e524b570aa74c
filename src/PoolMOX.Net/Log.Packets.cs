/*
 * Traces packets as info lines, so nothing is written while enable is off. Sent and received
 * packets first pass IsHidden, which drops keep-alives.
 */
using PoolMOX.Net.Sessions;

namespace PoolMOX.Net;

// The lines with which a caller traces its packets.
public static partial class Log
{
    private const byte KeepAliveModule = 12;
    private const sbyte KeepAliveCommand = 1;

    public static void NET_SEND(BaseMessage message)
    {
        if (!IsHidden(message.module, message.cmd))
            Info("--->>> {0} {1} s{2} msg={3}", message.module, message.cmd, message.seq, message.message);
    }

    public static void NET_REV(NetRecvMessage message)
    {
        if (!IsHidden(message.module, message.cmd))
            Info("  <<<--- {0} {1} s{2} msgid={3}", message.module, message.cmd, message.seq, message.id);
    }

    /// <summary>
    /// Skips IsHidden, so a keep-alive that failed still shows.
    /// </summary>
    public static void NET_REV_ERROR(NetRecvMessage message) =>
        Info("  <<<---ERROR--- {0} {1} s{2} msgid={3}", message.module, message.cmd, message.seq, message.id);

    /// <summary>
    /// Module and command must both match: module 12 with command 2 is still logged.
    /// </summary>
    private static bool IsHidden(byte module, sbyte cmd) =>
        disableKAliveMsg && module == KeepAliveModule && cmd == KeepAliveCommand;
}
