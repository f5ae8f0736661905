/*
 * Renders the catalogue's effects, jingles and songs, masters each one and has Library write it,
 * and an exception, such as a length outside the limits, ends the run with earlier files already
 * written.
 */
using SoundGen;
using SoundGen.Music;
using SoundGen.Output;

const double LongestEffect = 0.6; // s
const double LongestJingle = 1.5; // s
const double ShortestLoop = 30; // s
const double LongestLoop = 40; // s

// A given path is resolved against the current directory, and the repository search is skipped.
string audioFolder = args.Length > 0
    ? Path.GetFullPath(args[0])
    : Path.Combine(RepoRoot.Find(Environment.CurrentDirectory, AppContext.BaseDirectory), "content", "audio");

var library = new Library(audioFolder);
foreach (var effect in Catalogue.Effects())
    library.Write("sfx", effect.Name, Mastering.Effect(effect.Mix()), 0, LongestEffect);
foreach (var jingle in Catalogue.Tunes())
    library.Write("sfx", jingle.Name, Mastering.Effect(Sequencer.RenderOnce(jingle.Song, jingle.Seconds)), 0, LongestJingle);
foreach (var song in Catalogue.Tracks())
    library.Write("music", song.Name, Mastering.Loop(Sequencer.RenderLoop(song)), ShortestLoop, LongestLoop);

Console.WriteLine($"wrote {library.TotalBytes / 1024.0 / 1024.0:0.00} MiB into {audioFolder}");
