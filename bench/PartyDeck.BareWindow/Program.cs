// The bench runs this as the JIT yardstick (bare-start) and publishes it with NativeAOT as the native one.
PartyDeck.BareWindow.FirstFrame.Show();
