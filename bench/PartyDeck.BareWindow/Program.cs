// The bench runs this as the JIT yardstick (bare-start) and publishes it with NativeAOT as the native one;
// with --wait-events it is the idle yardstick, a window that sleeps until an event comes.
if (args.Contains("--wait-events"))
{
    PartyDeck.BareWindow.WaitingWindow.Run();
}
else
{
    PartyDeck.BareWindow.FirstFrame.Show();
}
