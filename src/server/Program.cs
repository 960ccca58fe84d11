using System.Globalization;
using System.Runtime.InteropServices;
using Microsoft.Extensions.Configuration;
using Vardelin.Server;

// The server alone: settings from appsettings.json beside the program, then VARDELIN_ environment variables, then
// the command line (for example --Server:HttpPort=9000), all under the section "Server".
var configuration = new ConfigurationBuilder()
    .SetBasePath(AppContext.BaseDirectory)
    .AddJsonFile("appsettings.json", optional: true, reloadOnChange: false)
    .AddEnvironmentVariables("VARDELIN_")
    .AddCommandLine(args)
    .Build();
var options = new ServerOptions();
configuration.GetSection("Server").Bind(options);

using var stop = new CancellationTokenSource();
Console.CancelKeyPress += (_, press) =>
{
    press.Cancel = true;
    stop.Cancel();
};
using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, signal =>
{
    signal.Cancel = true;
    stop.Cancel();
});

var server = await Start(options, stop.Token);
if (server is null)
    return 1;

await using (server)
{
    var shown = options.BindAddress is "0.0.0.0" or "::" ? Environment.MachineName : options.BindAddress;
    Console.WriteLine(
        string.Create(CultureInfo.InvariantCulture,
            $"Backend {server.BackendAddress.Scheme}://{shown}:{server.BackendAddress.Port}, ") +
        string.Create(CultureInfo.InvariantCulture, $"rooms udp {server.RoomPort}, chat udp {server.ChatPort}"));
    Console.WriteLine($"Data in {Path.GetFullPath(options.DataFolder)}; Ctrl-C stops.");

    try
    {
        await Task.Delay(Timeout.Infinite, stop.Token);
    }
    catch (OperationCanceledException)
    {
    }
}
Console.WriteLine("Stopped.");
return 0;

// A server that cannot start says why on the error stream and gives null.
static async Task<ServerHost?> Start(ServerOptions options, CancellationToken stop)
{
    try
    {
        return await ServerHost.StartAsync(options, stop);
    }
    catch (Exception failure) when (failure is IOException or InvalidOperationException or FormatException)
    {
        await Console.Error.WriteLineAsync(failure.Message);
        return null;
    }
}
