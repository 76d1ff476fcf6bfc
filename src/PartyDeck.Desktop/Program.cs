// Passes the command-line arguments to DesktopHost.Run and returns its result as the process's
// exit code.
return PartyDeck.Desktop.Startup.DesktopHost.Run(args);
