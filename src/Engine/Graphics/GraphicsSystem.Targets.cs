namespace Engine.Graphics;

public sealed partial class GraphicsSystem
{
    /// <summary>A render target owned by the caller until <see cref="DestroyRenderTarget"/>.</summary>
    public RenderTarget CreateRenderTarget(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        return new RenderTarget(width, height, Renderer.CreateRenderTarget(width, height));
    }

    public void DestroyRenderTarget(RenderTarget target)
    {
        if (target.IsReleased)
            return;
        if (_active == target)
            ActiveTarget = null;
        target.IsReleased = true;
        Renderer.DestroyRenderTarget(target.Handle);
    }

    /// <summary>
    /// Borrows a target of this size from the pool (made when none is free). Its old contents are not cleared.
    /// Give it back with <see cref="ReleaseTemporary"/>; targets left unused for a second are freed.
    /// </summary>
    public RenderTarget GetTemporary(int width, int height)
    {
        for (var i = 0; i < _temporaries.Count; i++)
        {
            var target = _temporaries[i].Target;
            if (!target.IsTemporaryInUse && target.Width == width && target.Height == height)
            {
                target.IsTemporaryInUse = true;
                return target;
            }
        }

        var made = CreateRenderTarget(width, height);
        made.IsTemporaryInUse = true;
        _temporaries.Add((made, 0));
        return made;
    }

    public void ReleaseTemporary(RenderTarget target)
    {
        for (var i = 0; i < _temporaries.Count; i++)
        {
            if (_temporaries[i].Target != target)
                continue;
            if (!target.IsTemporaryInUse)
                throw new InvalidOperationException($"{target} was given back twice.");
            if (_active == target)
                ActiveTarget = null;
            target.IsTemporaryInUse = false;
            _temporaries[i] = (target, _host.Time.FrameCount);
            return;
        }

        throw new InvalidOperationException($"{target} does not come from the temporary pool.");
    }

    /// <summary>Temporary targets in the pool, borrowed or free.</summary>
    public int TemporaryCount => _temporaries.Count;

    private void ReleaseStaleTemporaries()
    {
        for (var i = _temporaries.Count - 1; i >= 0; i--)
        {
            var (target, freeSince) = _temporaries[i];
            if (target.IsTemporaryInUse || _host.Time.FrameCount - freeSince < FramesToKeepFreeTemporaries)
                continue;
            _temporaries.RemoveAt(i);
            DestroyRenderTarget(target);
        }
    }
}
