/*
 * Installs a log sink and a clock when the module loads. Both ask Host.IsRunning on every call
 * rather than once, so they follow a host that starts or stops later.
 */
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using PoolMOX.Net;

namespace PoolMOX.Framework.Services;

/// <summary>Points the socket library's log and clock, which the game uses too, at whichever host is running.</summary>
internal static class SocketLibraryHosting
{
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "Both are process-wide and must stand before any game code runs.")]
    internal static void Connect()
    {
        // The old sink is read before the assignment replaces it, and so lives on as the fallback.
        Log.Sink = new HostSink(Log.Sink);
        TimeHelper.Clock = new HostClock();
    }

    private sealed class HostSink(ILogSink withoutHost) : ILogSink
    {
        public void Debug(string message) => Write(message, Logger.Debug, withoutHost.Debug);

        public void Warning(string message) => Write(message, Logger.Warning, withoutHost.Warning);

        public void Error(string message) => Write(message, Logger.Error, withoutHost.Error);

        public void Exception(Exception exception) => Write(exception, Logger.Exception, withoutHost.Exception);

        /// <summary>
        /// Both delegates are bound by the caller, but just one runs for each entry.
        /// </summary>
        private static void Write<T>(T entry, Action<T> hosted, Action<T> unhosted) =>
            (Host.IsRunning ? hosted : unhosted)(entry);
    }

    private sealed class HostClock : TimeProvider
    {
        /// <summary>
        /// Without a host, the base class gives the system's UTC time.
        /// </summary>
        public override DateTimeOffset GetUtcNow() => Host.IsRunning ? Clock.UtcNow : base.GetUtcNow();
    }
}
