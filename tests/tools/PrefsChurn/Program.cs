using BrickDuel.Platform.Diagnostics;
using BrickDuel.Platform.Storage;

// Saves preferences every frame until it is killed. A frame number is printed only once the
// writer reports it on disk, so the parent knows which frames the file must still hold after the
// kill. It carries on from the frame stored in the file, so runs can be chained on one file.

const int KeySlots = 200;

if (args.Length != 1)
{
    Console.Error.WriteLine("usage: PrefsChurn <preferences file>");
    return 2;
}

Log.AddSink(new TextWriterLogSink(Console.Error, timestamps: false));
var preferences = new FilePreferences(args[0]);
if (!preferences.IsStorageHealthy)
    return 1;
var framesBySnapshot = new Queue<(long Snapshot, int Frame)>();
long snapshots = 0;
for (int frame = preferences.GetInt("frame") + 1; ; frame++)
{
    preferences.SetInt("frame", frame);
    preferences.SetString("k" + frame % KeySlots, "v" + frame);
    preferences.Flush();
    framesBySnapshot.Enqueue((++snapshots, frame));

    // The game thread goes on at once; frames are reported as the writer catches up with them.
    long written = preferences.WrittenSnapshots;
    int durable = -1;
    while (framesBySnapshot.Count > 0 && framesBySnapshot.Peek().Snapshot <= written)
        durable = framesBySnapshot.Dequeue().Frame;
    if (durable >= 0)
    {
        Console.Out.WriteLine(durable);
        Console.Out.Flush();
    }
    if (!preferences.IsStorageHealthy)
        return 1; // the save failed and was logged; frames would no longer be durable
    Thread.Sleep(1); // a frame's worth of other work, so that snapshots pile up as they would in the game
}
