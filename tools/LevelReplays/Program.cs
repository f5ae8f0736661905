using Clawhook.Desktop.Cli;
using Clawhook.Engine;
using Clawhook.Game;

// dotnet run --project tools/LevelReplays -c Release -- [LEVEL ...]
// Records each level's replay from its scripted climb under tests/Game.Tests/Levels/Inputs, through
// the game's own --record, and keeps it only once --replay --verify has played it back as recorded.
return LevelReplays.Recorder.Run(args);

namespace LevelReplays
{
    static class Recorder
    {
        /// <summary>Frames a recording runs on after the switch to the next level: its cat is spawned and the store written.</summary>
        const int FramesAfterExit = 10;

        /// <summary>Ten minutes at 60 frames a second: a climb that has not left its level by then never will.</summary>
        const int MostFrames = 36000;

        const float FrameTime = 1f / 60f;
        const string Language = "en";

        public static int Run(string[] args)
        {
            string root = RepositoryRoot();
            string inputs = Path.Combine(root, "tests", "Game.Tests", "Levels", "Inputs");
            string replays = Path.Combine(root, "tests", "Game.Tests", "Levels", "Replays");
            var levels = args.Length > 0 ? args
                : Directory.GetFiles(inputs, "*.json").Select(Path.GetFileNameWithoutExtension).Order(StringComparer.Ordinal).ToArray();
            Directory.CreateDirectory(replays);
            int failed = 0;
            foreach (var level in levels)
            {
                string? problem = Record(root, level!, Path.Combine(inputs, level + ".json"), Path.Combine(replays, level + ".replay"));
                if (problem is null) continue;
                Console.Error.WriteLine($"{level}: {problem}");
                failed++;
            }
            return failed == 0 ? 0 : 1;
        }

        /// <summary>The climbs of the first world were made with the game's default seed, the others with seed 1.</summary>
        static int SeedOf(string level) => level.StartsWith("S1", StringComparison.Ordinal) ? 0 : 1;

        static string? Record(string root, string level, string input, string replay)
        {
            if (!File.Exists(input)) return $"there is no climb {input}";
            int seed = SeedOf(level);
            int? frames = FramesToExit(Path.Combine(root, "content"), level, seed, input);
            if (frames is null) return $"the climb never leaves the level within {MostFrames} frames: climb it again";

            var work = Directory.CreateTempSubdirectory("clawhook-level-replay").FullName;
            try
            {
                string recording = Path.Combine(work, level + ".replay");
                int recorded = GameProgram.Run(["--headless", "--scene", level, "--seed", $"{seed}", "--lang", Language,
                    "--input", input, "--frames", $"{frames + FramesAfterExit}", "--record", recording, "--data-dir", Path.Combine(work, "recorded")]);
                if (recorded != 0) return $"recording it exited with {recorded}";
                int verified = GameProgram.Run(["--headless", "--replay", recording, "--verify", "--data-dir", Path.Combine(work, "played")]);
                if (verified != 0) return $"its replay did not play back as recorded (exit {verified})";
                var end = ReplayFile.Read(recording).end;
                if (end.scene == level) return $"the recording ended in {level}, not past its exit";
                File.Copy(recording, replay, overwrite: true);
                Console.WriteLine($"{level}: left for {end.scene} at frame {frames}; {end.frames} frames recorded in {Path.GetRelativePath(root, replay)}");
                return null;
            }
            finally { Directory.Delete(work, recursive: true); }
        }

        /// <summary>Plays the climb as the command line would and counts the frames until the level has switched to another scene.</summary>
        static int? FramesToExit(string content, string level, int seed, string input)
        {
            var runtime = Boot.Create(new BootSettings { ContentRoot = content, Seed = seed, Language = Language });
            runtime.Scenes.LoadFirst(level);
            runtime.InputSource = ScriptedInput.FromFile(input, WorldToScreen);
            int? left = null;
            for (int frame = 1; frame <= MostFrames && left is null; frame++)
            {
                runtime.Tick(FrameTime);
                if (runtime.Scenes.Active.name != level) left = frame;
            }
            runtime.Shutdown();
            return left;
        }

        /// <summary>A world point as pixels from the bottom-left of the view, through the main camera, as the command line converts scripted points.</summary>
        static Vector2 WorldToScreen(Vector3 world)
        {
            var p = Camera.main?.WorldToScreenPoint(world) ?? world;
            return new Vector2(p.X, p.Y);
        }

        static string RepositoryRoot()
        {
            for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir is not null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "Clawhook.sln"))) return dir.FullName;
            throw new DirectoryNotFoundException("run it inside the repository: there is no Clawhook.sln above " + Directory.GetCurrentDirectory());
        }
    }
}
