using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace MakeoverDuel.Desktop.Diagnostics;

/// <summary>Sees each frame's sprite batches just before they are drawn: a benchmark's record of what the window draws.</summary>
public interface IBatchRecorder
{
    void FrameStarting();

    /// <summary>The batch is about to be drawn, cut to <paramref name="scissor"/>.</summary>
    void BatchEnding(SpriteBatch batch, Rectangle scissor);
}
