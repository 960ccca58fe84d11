using Vardelin.Desktop;

return Showcase.Requested is { } mode ? Showcase.Run(mode) : Launcher.Run(args);
