// The bench runs this as the JIT yardstick (bare-start) and publishes it with NativeAOT as the native one;
// "wait" keeps the window open, drawing only when an event comes (the idle yardstick).
if (args is ["wait"])
{
    PartyDeck.BareWindow.WaitingWindow.Run();
}
else
{
    PartyDeck.BareWindow.FirstFrame.Show();
}
