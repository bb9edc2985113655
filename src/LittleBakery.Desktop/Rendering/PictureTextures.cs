using System.Collections.Concurrent;
using LittleBakery.Art.Pictures;
using LittleBakery.Engine.Graphics;
using LittleBakery.Engine.Logging;
using Raylib_cs;

namespace LittleBakery.Desktop.Rendering;

/// <summary>
/// A texture for every picture the game draws, painted the first time its sprite shows up. The
/// pictures new in a frame are read from the disk cache or painted together on worker threads, their
/// mip levels built there too, and uploaded here on the main thread (GL calls anywhere else crash). A sprite without a recipe is drawn as a pink placeholder
/// and named in the log once. Textures a left scene no longer needs are given back
/// (<see cref="ReleaseAllBut"/>) and painted again should they show up again.
/// </summary>
internal sealed class PictureTextures : IDisposable
{
    private readonly Func<MipChain, Texture2D> _upload;
    private readonly Action<Texture2D> _unload;
    private readonly SpriteRegistry _sprites;
    private readonly PictureLibrary _library;
    private readonly PicturePainter _painter;
    private readonly ILog _log;
    private readonly List<int> _newIds = [];
    private readonly List<PictureRecipe> _newRecipes = [];
    private readonly List<(string Sheet, string Name)> _newNames = [];
    private MipChain?[] _chains = new MipChain?[16];
    private readonly Dictionary<int, MipChain> _prefetched = [];
    private long _prepareTicks;
    private readonly PictureCache? _cache;
    private readonly string _version;
    private Entry[] _entries = new Entry[256];

    /// <param name="upload">Makes a texture of a picture and its mip levels (raylib's by default; tests count instead).</param>
    /// <param name="unload">Gives a texture back.</param>
    /// <param name="cache">Pictures painted in earlier runs (or scenes) of this art <paramref name="version"/>; null paints every time.</param>
    public PictureTextures(SpriteRegistry sprites, PictureLibrary library, PicturePainter painter, ILog log, PictureCache? cache = null, string version = "", Func<MipChain, Texture2D>? upload = null, Action<Texture2D>? unload = null)
    {
        _cache = cache;
        _version = version;
        _upload = upload ?? Upload;
        _unload = unload ?? Raylib.UnloadTexture;
        _sprites = sprites;
        _library = library;
        _painter = painter;
        _log = log;
    }

    /// <summary>Paints and uploads whatever the frame needs that is not a texture yet.</summary>
    public void Prepare(ReadOnlySpan<DrawCommand> commands)
    {
        foreach (ref readonly var c in commands)
        {
            if (c.Kind != DrawKind.Sprite || c.SpriteId < 0)
            {
                continue;
            }

            var id = c.SpriteId;
            if (id >= _entries.Length)
            {
                Array.Resize(ref _entries, Math.Max(id + 1, _entries.Length * 2));
            }

            if (_sprites.TryGetPixels(id, out var pixels, out var version))
            {
                // Pictures the game made from pixels (the cake's photo) are uploaded as they are, again when replaced.
                if (_entries[id].State != PictureState.Ready || _entries[id].Version != version)
                {
                    if (_entries[id].State == PictureState.Ready)
                    {
                        _unload(_entries[id].Texture);
                        Count--;
                    }

                    using (var chain = MipChain.From(pixels!))
                    {
                        chain.BuildLevels();
                        _entries[id] = new Entry(PictureState.Ready, _upload(chain), version);
                    }

                    Count++;
                }

                continue;
            }

            if (_entries[id].State != PictureState.Unknown || ClippedAway(c))
            {
                continue;
            }

            if (_prefetched.Remove(id, out var early))
            {
                using (early)
                {
                    _entries[id] = new Entry(PictureState.Ready, _upload(early), 0);
                    Count++;
                }

                continue;
            }

            var sprite = _sprites.ById(id);
            if (sprite is null || !_library.TryGet(sprite.Sheet, sprite.Name, out var recipe))
            {
                _entries[id].State = PictureState.Missing;
                _log.Warning($"No picture recipe for '{sprite?.Key ?? "#" + id}'; drawing a pink placeholder.");
                continue;
            }

            _entries[id].State = PictureState.Painting;
            _newIds.Add(id);
            _newRecipes.Add(recipe);
        }

        // What was read ahead and not drawn at once goes: read again should it show up.
        DropPrefetched();
        if (_newIds.Count == 0)
        {
            return;
        }

        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        for (var i = 0; i < _newIds.Count; i++)
        {
            var sprite = _sprites.ById(_newIds[i])!;
            _newNames.Add((sprite.Sheet, sprite.Name));
        }

        // Reading a cached picture costs a fraction of painting it; both run on worker threads, and so does
        // building the mip levels. This thread uploads each as it comes and frees its block at once, and the
        // workers stay within a budget of blocks not uploaded yet: a pop-up full of pictures never holds
        // all of them twice, as pixels and as textures, at the same time.
        var count = _newIds.Count;
        if (_chains.Length < count)
        {
            _chains = new MipChain?[Math.Max(count, _chains.Length * 2)];
        }

        try
        {
            using var ready = new BlockingCollection<int>(count);
            var budget = new ByteBudget(InFlightBytes);
            var reading = Task.Run(() =>
            {
                try
                {
                    Parallel.For(0, count, i =>
                    {
                        var cost = Cost(_newRecipes[i]);
                        budget.Take(cost);
                        try
                        {
                            _chains[i] = Load(_newNames[i].Sheet, _newNames[i].Name, _newRecipes[i]);
                        }
                        catch
                        {
                            budget.Give(cost);
                            throw;
                        }

                        ready.Add(i);
                    });
                }
                finally
                {
                    ready.CompleteAdding();
                }
            });

            foreach (var i in ready.GetConsumingEnumerable())
            {
                var chain = _chains[i]!;
                _entries[_newIds[i]] = new Entry(PictureState.Ready, _upload(chain), 0);
                Count++;
                chain.Dispose();
                _chains[i] = null;
                budget.Give(Cost(_newRecipes[i]));
            }

            reading.GetAwaiter().GetResult();
        }
        finally
        {
            for (var i = 0; i < count; i++)
            {
                _chains[i]?.Dispose();
                _chains[i] = null;
            }

            _newIds.Clear();
            _newRecipes.Clear();
            _newNames.Clear();
        }

        _prepareTicks += System.Diagnostics.Stopwatch.GetTimestamp() - started;
    }

    // Blocks read but not uploaded yet, at most (a bigger picture alone is let through).
    private const long InFlightBytes = 16L << 20;

    private static long Cost(PictureRecipe recipe) =>
        MipChain.ChainBytes(Math.Clamp(recipe.Width, 1, PicturePainter.MaxSide), Math.Clamp(recipe.Height, 1, PicturePainter.MaxSide));

    /// <summary>
    /// Reads (or paints) pictures ahead of the first frame that draws them, off the main thread: while the
    /// window opens, the new scene's pictures are made ready for upload. Not to be called beside <see cref="Prepare"/>.
    /// </summary>
    /// <param name="commands">A draw list of the scene as it stands; what is off the screen is left for later
    /// (reading it too made the read-ahead outlast the window's opening).</param>
    public void Prefetch(ReadOnlySpan<DrawCommand> commands, int screenWidth, int screenHeight)
    {
        var wanted = new List<(int Id, string Sheet, string Name, PictureRecipe Recipe)>();
        var seen = new HashSet<int>();
        long bytes = 0;
        foreach (ref readonly var c in commands)
        {
            var id = c.SpriteId;
            if (c.Kind != DrawKind.Sprite || id < 0 || c.Color.A <= 0 || !OnScreen(c, screenWidth, screenHeight) || ClippedAway(c)
                || !seen.Add(id)
                || (id < _entries.Length && _entries[id].State != PictureState.Unknown) || _prefetched.ContainsKey(id)
                || _sprites.TryGetPixels(id, out _, out _)
                || _sprites.ById(id) is not { } sprite
                || !_library.TryGet(sprite.Sheet, sprite.Name, out var recipe))
            {
                continue;
            }

            // A guess may be wrong (the first update moves things): never more than a budget of it held.
            if (bytes + Cost(recipe) > PrefetchBytes)
            {
                continue;
            }

            bytes += Cost(recipe);
            wanted.Add((id, sprite.Sheet, sprite.Name, recipe));
        }

        var chains = new MipChain[wanted.Count];
        Parallel.For(0, wanted.Count, i => chains[i] = Load(wanted[i].Sheet, wanted[i].Name, wanted[i].Recipe));
        for (var i = 0; i < wanted.Count; i++)
        {
            _prefetched[wanted[i].Id] = chains[i];
        }
    }

    private const long PrefetchBytes = 32L << 20;

    private static bool OnScreen(in DrawCommand c, int width, int height)
    {
        var minX = MathF.Min(MathF.Min(c.TopLeft.X, c.TopRight.X), MathF.Min(c.BottomRight.X, c.BottomLeft.X));
        var maxX = MathF.Max(MathF.Max(c.TopLeft.X, c.TopRight.X), MathF.Max(c.BottomRight.X, c.BottomLeft.X));
        var minY = MathF.Min(MathF.Min(c.TopLeft.Y, c.TopRight.Y), MathF.Min(c.BottomRight.Y, c.BottomLeft.Y));
        var maxY = MathF.Max(MathF.Max(c.TopLeft.Y, c.TopRight.Y), MathF.Max(c.BottomRight.Y, c.BottomLeft.Y));
        return maxX > 0 && maxY > 0 && minX < width && minY < height;
    }

    /// <summary>
    /// Wholly outside its clip rectangle, as the scissor is set: nothing of it shows (the rest of a scroll list),
    /// so its picture waits until it scrolls into sight. The decorating menu's fifteen 512 px cakes, of which
    /// four or five show, held 20 MB of textures.
    /// </summary>
    private static bool ClippedAway(in DrawCommand c)
    {
        if (!c.Clipped)
        {
            return false;
        }

        var b = c.Bounds;
        return MathF.Ceiling(b.Right) <= MathF.Round(c.Clip.X) || MathF.Floor(b.X) >= MathF.Round(c.Clip.Right)
            || MathF.Ceiling(b.Bottom) <= MathF.Round(c.Clip.Y) || MathF.Floor(b.Y) >= MathF.Round(c.Clip.Bottom);
    }

    private void DropPrefetched()
    {
        foreach (var chain in _prefetched.Values)
        {
            chain.Dispose();
        }

        _prefetched.Clear();
    }

    /// <summary>Time spent so far reading, painting and uploading pictures (for --perf's start-up lines).</summary>
    public double PrepareMs => _prepareTicks * 1000.0 / System.Diagnostics.Stopwatch.Frequency;

    // On a worker thread: the cached pixels read straight into the block, else painted (and cached) and copied in.
    private MipChain Load(string sheet, string name, PictureRecipe recipe)
    {
        MipChain? chain = null;
        try
        {
            if (_cache is not null && recipe.Width is > 0 and <= PicturePainter.MaxSide && recipe.Height is > 0 and <= PicturePainter.MaxSide)
            {
                chain = MipChain.Allocate(recipe.Width, recipe.Height);
                if (!_cache.TryLoadInto(sheet, name, _version, recipe.Width, recipe.Height, chain.Top))
                {
                    chain.Dispose();
                    chain = null;
                }
            }

            chain ??= MipChain.From(_painter.Paint(sheet, name, recipe, _cache, _version));
            chain.BuildLevels();
            return chain;
        }
        catch
        {
            chain?.Dispose();
            throw;
        }
    }

    /// <summary>Textures held now.</summary>
    public int Count { get; private set; }

    /// <summary>Gives back every texture whose sprite is not in <paramref name="keep"/>; tells how many went.</summary>
    public int ReleaseAllBut(IReadOnlySet<int> keep)
    {
        var released = 0;
        for (var id = 0; id < _entries.Length; id++)
        {
            if (_entries[id].State == PictureState.Ready && !keep.Contains(id))
            {
                _unload(_entries[id].Texture);
                _entries[id] = default;
                released++;
            }
        }

        Count -= released;
        return released;
    }

    /// <summary>The texture of a prepared sprite; false for one without a picture.</summary>
    public bool TryGet(int spriteId, out Texture2D texture)
    {
        if (spriteId >= 0 && spriteId < _entries.Length && _entries[spriteId].State == PictureState.Ready)
        {
            texture = _entries[spriteId].Texture;
            return true;
        }

        texture = default;
        return false;
    }

    public void Dispose()
    {
        DropPrefetched();
        for (var i = 0; i < _entries.Length; i++)
        {
            if (_entries[i].State == PictureState.Ready)
            {
                _unload(_entries[i].Texture);
            }

            _entries[i] = default;
        }

        Count = 0;
    }

    private static unsafe Texture2D Upload(MipChain chain)
    {
        // Every level goes up at once, so GL has no mipmaps of its own to make.
        var id = ImmutableTextures.Create(chain);
        var texture = id != 0
            ? new Texture2D { Id = id, Width = chain.Width, Height = chain.Height, Mipmaps = chain.Levels, Format = PixelFormat.UncompressedR8G8B8A8 }
            : Raylib.LoadTextureFromImage(new Image
            {
                Data = chain.Data,
                Width = chain.Width,
                Height = chain.Height,
                Mipmaps = chain.Levels,
                Format = PixelFormat.UncompressedR8G8B8A8,
            });

        // Pictures are often drawn well below their painted size (icons, the map): mipmaps keep them smooth.
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    /// <summary>Bytes the workers may hold at once; taking waits until enough is given back.</summary>
    private sealed class ByteBudget(long limit)
    {
        private readonly object _gate = new();
        private long _held;

        public void Take(long bytes)
        {
            lock (_gate)
            {
                while (_held > 0 && _held + bytes > limit)
                {
                    Monitor.Wait(_gate);
                }

                _held += bytes;
            }
        }

        public void Give(long bytes)
        {
            lock (_gate)
            {
                _held -= bytes;
                Monitor.PulseAll(_gate);
            }
        }
    }

    private enum PictureState : byte
    {
        Unknown,
        Painting,
        Ready,
        Missing,
    }

    private record struct Entry(PictureState State, Texture2D Texture, int Version);
}
