/*
 * Checks the exact lines that the static Log writes, as collected in Lines. Its switches are
 * static too, so each test sets the ones it depends on before it logs.
 */
using Google.Protobuf.WellKnownTypes;
using PoolMOX.Net.Sessions;

namespace PoolMOX.Net.Tests;

public sealed class LogTests : NetTest
{
    [Theory, InlineData(true), InlineData(false)]
    public void Lines_keep_their_level_and_only_info_can_be_switched_off(bool enable)
    {
        Log.enable = enable;

        // Without arguments the text must be written as it stands; passed through string.Format,
        // "{a}" would throw.
        Log.Trace("{a}");
        Log.Trace("b{0}", 1);
        Log.Debug("{c}");
        Log.Debug("d{0} {1}", 1.5, "x");
        Log.Warning("{e}");
        Log.Warning("f{0}", 1);
        Log.Error("{g}");
        Log.Error("h{0}", 1);
        Log.Error(new IOException("i"));
        Log.Fatal("never");
        Log.Fatal("never{0}", 1);
        Log.Info("{j}");
        Log.Info("k{0}", 1);

        // Trace lines come out as debug and Fatal writes nothing, whatever the switch says.
        string[] always =
        [
            "debug {a}", "debug b1", "debug {c}", "debug d1.5 x",
            "warning {e}", "warning f1", "error {g}", "error h1", "exception i",
        ];
        Assert.Equal(enable ? [.. always, "debug {j}", "debug k1"] : always, Lines);
    }

    /// <summary>
    /// Only 12 with 1 is a keep-alive, so 12 with 2 and 11 with 1 are written in full. Hiding
    /// keep-alives still leaves the error line, but switching enable off drops all three.
    /// </summary>
    [Theory]
    [InlineData(12, 2, true, true, 3)]
    [InlineData(11, 1, true, true, 3)]
    [InlineData(12, 1, true, true, 1)]
    [InlineData(12, 1, true, false, 3)]
    [InlineData(12, 2, false, false, 0)]
    public void Packet_lines_leave_out_keep_alives_except_errors(byte module, sbyte cmd, bool enable, bool hide, int written)
    {
        (Log.enable, Log.disableKAliveMsg) = (enable, hide);
        var message = new BaseMessage(module, cmd, seq: 9, message: new Int32Value { Value = 5 });
        var received = new NetRecvMessage(message) { id = "hello" };

        Log.NET_REV_ERROR(received);
        Log.NET_REV(received);
        Log.NET_SEND(message);

        string[] all =
        [
            $"debug   <<<---ERROR--- {module} {cmd} s9 msgid=hello",
            $"debug   <<<--- {module} {cmd} s9 msgid=hello",
            $"debug --->>> {module} {cmd} s9 msg=5",
        ];
        // The error line is logged first, so a count of 1 means that only it was written.
        Assert.Equal(all[..written], Lines);
    }
}
