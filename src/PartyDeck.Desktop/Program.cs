return PartyDeck.Desktop.Host.DesktopHost.Run(args);
