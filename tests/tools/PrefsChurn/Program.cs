using BrickDuel.Platform.Diagnostics;
using BrickDuel.Platform.Storage;

// Saves preferences every frame until it is killed. A frame number is printed only after its
// flush returned, so the parent knows which frames the file must still hold after the kill.
// It carries on from the frame stored in the file, so runs can be chained on one file.

const int KeySlots = 200;

if (args.Length != 1)
{
    Console.Error.WriteLine("usage: PrefsChurn <preferences file>");
    return 2;
}

Log.AddSink(new TextWriterLogSink(Console.Error, timestamps: false));
var preferences = new FilePreferences(args[0]);
for (int frame = preferences.GetInt("frame") + 1; ; frame++)
{
    preferences.SetInt("frame", frame);
    preferences.SetString("k" + frame % KeySlots, "v" + frame);
    preferences.Flush();
    if (preferences.IsDirty)
        return 1; // the save failed and was logged; frames would no longer be durable
    Console.Out.WriteLine(frame);
    Console.Out.Flush();
}
