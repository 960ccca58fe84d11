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

ServerHost server;
try
{
    server = await ServerHost.StartAsync(options, stop.Token);
}
catch (Exception failure) when (failure is IOException or InvalidOperationException or FormatException)
{
    Console.Error.WriteLine(failure.Message);
    return 1;
}

var shown = options.BindAddress is "0.0.0.0" or "::" ? Environment.MachineName : options.BindAddress;
Console.WriteLine(
    $"Backend {server.BackendAddress.Scheme}://{shown}:{server.BackendAddress.Port}, " +
    $"rooms udp {server.RoomPort}, chat udp {server.ChatPort}");
Console.WriteLine($"Data in {Path.GetFullPath(options.DataFolder)}; Ctrl-C stops.");

try
{
    await Task.Delay(Timeout.Infinite, stop.Token);
}
catch (OperationCanceledException)
{
}
await server.DisposeAsync();
Console.WriteLine("Stopped.");
return 0;
