using Clawhook.Engine;
using Microsoft.Xna.Framework;
using XnaGame = Microsoft.Xna.Framework.Game;

namespace Clawhook.Desktop.Window;

/// <summary>
/// Keeps the window's pacing in step with the engine's settings: with vertical sync on
/// (<c>vSyncCount</c> above 0) the display paces the frames and the target rate is ignored;
/// otherwise a target rate above 0 paces them, and -1 runs as fast as it can.
/// </summary>
internal sealed class FramePacing
{
    readonly XnaGame game;
    readonly GraphicsDeviceManager graphics;
    int appliedRate = int.MinValue;
    int appliedSync = int.MinValue;

    public FramePacing(XnaGame game, GraphicsDeviceManager graphics)
    {
        this.game = game;
        this.graphics = graphics;
    }

    public void Apply(HostSettings host)
    {
        if (host.targetFrameRate == appliedRate && host.vSyncCount == appliedSync) return;
        bool syncChanged = host.vSyncCount != appliedSync;
        appliedRate = host.targetFrameRate;
        appliedSync = host.vSyncCount;
        bool sync = host.vSyncCount > 0;
        game.IsFixedTimeStep = !sync && host.targetFrameRate > 0;
        if (game.IsFixedTimeStep) game.TargetElapsedTime = TimeSpan.FromSeconds(1.0 / host.targetFrameRate);
        if (syncChanged)
        {
            graphics.SynchronizeWithVerticalRetrace = sync;
            graphics.ApplyChanges();
        }
    }
}
