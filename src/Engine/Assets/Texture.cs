using SkiaSharp;

namespace Velquin.Engine;

/// <summary>
/// A picture. Those from <see cref="Resources"/> are shared and must not be disposed. They hold no pixels until they
/// are drawn: then they are decoded from their file at the size at which they are drawn, and forgotten again once
/// <see cref="ForgetUnused"/> finds them undrawn for a while.
/// </summary>
public sealed class Texture : Asset, IDisposable
{
    /// <summary>Of the natural size, in which pictures are made and measured.</summary>
    public const float kPixelsPerUnit = 2;

    /// <summary>Smooth at any scale.</summary>
    public static readonly SKSamplingOptions kSampling = new(SKFilterMode.Linear, SKMipmapMode.Nearest);

    /// <summary>
    /// From this many pixels of its file, a picture that a review shrinks is read again on another thread: decoding takes
    /// some 20 ms a million pixels of the file, whatever the level.
    /// </summary>
    const long kLeastPixelsReadAgainElsewhere = 512 * 512;

    readonly string? m_file;

    /// <summary>A picture made while playing, kept whole; null for one that is decoded from its file.</summary>
    readonly Decoding? m_made;

    /// <summary>Decoded for canvases in memory, and uploaded for the graphics card.</summary>
    Decoding? m_inMemory,
        m_onCard;

    /// <summary>Set once its file has failed to decode, so that it is neither tried nor reported again.</summary>
    bool m_isBroken;

    /// <summary>Its pixels being read on another thread while pictures are decoded ahead, and at which level.</summary>
    (Task<SKImage?> Task, int Level)? m_reading;

    /// <summary>Whether <see cref="m_reading"/>, read early, replaces the decoding in memory rather than the card's.</summary>
    bool m_isReadingForMemory;

    /// <summary>The card whose uploaded pictures a recording takes, while <see cref="RecordFor"/> holds.</summary>
    [ThreadStatic]
    static GRContext? t_recordingFor;

    /// <summary>A picture made while playing. The texture owns the image.</summary>
    public Texture(string name, SKImage image)
        : base(name) => (m_made, Width, Height) = (new Decoding(image, 0, null, true), image.Width, image.Height);

    Texture(string name, string file, SKSizeI size)
        : base(name) => (m_file, Width, Height) = (file, size.Width, size.Height);

    /// <summary>The natural size, in pixels.</summary>
    public int Width { get; }

    /// <inheritdoc cref="Width"/>
    public int Height { get; }

    /// <summary>The natural size in design units.</summary>
    public Vector2 Size => new Vector2(Width, Height) / kPixelsPerUnit;

    /// <summary>The whole picture in pixels of its natural size.</summary>
    public SKRect Bounds => SKRect.Create(Width, Height);

    public bool IsDisposed { get; private set; }

    /// <summary>
    /// The whole picture at its natural size, in memory. A decoded one stays valid only until the next
    /// <see cref="ForgetUnused"/>.
    /// </summary>
    public SKImage Image =>
        DecodingFor(null, 1)?.Image ?? throw new InvalidDataException($"{m_file} cannot be decoded.");

    /// <summary>Null when the bytes are not a whole picture.</summary>
    public static Texture? Decode(string name, byte[] bytes)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        return codec is null ? null
            : PictureLevels.Decode(codec, 0) is { } image ? new Texture(name, image)
            : null;
    }

    /// <summary>A shipped picture, of which only the size is read now. Null when the file is not a picture.</summary>
    internal static Texture? Open(string name, string file)
    {
        using var codec = SKCodec.Create(file);
        return codec is null ? null : new Texture(name, file, codec.Info.Size);
    }

    /// <summary>A texture of its own that outlives this one.</summary>
    public Texture Copy()
    {
        using var bitmap = SKBitmap.FromImage(Image);
        bitmap.SetImmutable();
        return new Texture(Name, SKImage.FromBitmap(bitmap));
    }

    public byte[] EncodePng()
    {
        using var png = Image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    /// <summary>Draws a part of the picture.</summary>
    /// <param name="source">In pixels of the natural size.</param>
    public void Draw(SKCanvas canvas, SKRect source, SKRect dest, SKPaint? paint = null)
    {
        if (DecodingFor(canvas, PictureLevels.DrawnScale(canvas, source, dest)) is { } decoding)
            canvas.DrawImage(decoding.Image, Scaled(source, decoding.Level), dest, decoding.Sampling, paint);
    }

    /// <summary>Draws the whole picture.</summary>
    public void Draw(SKCanvas canvas, SKRect dest, SKPaint? paint = null) => Draw(canvas, Bounds, dest, paint);

    /// <summary>
    /// The image to draw on that canvas so that the whole picture fills <paramref name="dest"/>, and how many of its
    /// pixels make one pixel of the natural size. The image is null when the file cannot be decoded, and stays valid
    /// only until the next <see cref="ForgetUnused"/>.
    /// </summary>
    public (SKImage? Image, float Scale) Decoded(SKCanvas canvas, SKRect dest) =>
        DecodingFor(canvas, PictureLevels.DrawnScale(canvas, Bounds, dest)) is { } decoding
            ? (decoding.Image, PictureLevels.ScaleOf(decoding.Level))
            : (null, 1);

    /// <summary>A shader that paints that image, transparent around it, and the image's scale.</summary>
    /// <inheritdoc cref="Decoded"/>
    public (SKShader? Shader, float Scale) Shader(SKCanvas canvas, SKRect dest) =>
        DecodingFor(canvas, PictureLevels.DrawnScale(canvas, Bounds, dest)) is { } decoding
            ? (decoding.Shader, PictureLevels.ScaleOf(decoding.Level))
            : (null, 1);

    /// <summary>
    /// Frees what was decoded and has not been drawn for a while, and decodes again what has lately been drawn at
    /// another size; call it once a frame. True when a picture on the graphics card has been freed since the last call,
    /// which leaves its texture to Skia for reuse.
    /// </summary>
    public static bool ForgetUnused() => DecodedPictures.Review();

    /// <summary>What the shipped pictures that are decoded now hold, in memory and on the graphics card.</summary>
    public static long DecodedBytes => DecodedPictures.Bytes;

    /// <summary>How many shipped pictures are decoded now.</summary>
    public static int DecodedCount => DecodedPictures.Count;

    /// <summary>Frees every decoded picture. Those that are drawn again are decoded again.</summary>
    public static void ForgetAll() => DecodedPictures.ForgetAll();

    /// <summary>
    /// Until disposed, a picture that is drawn before it is decoded is read on another thread and left out of the
    /// drawings until it is ready, some frames later; only its upload to the card remains for the frames, a few
    /// pictures each. For drawings
    /// that nobody sees, as a scene's behind the cover that hides its building.
    /// </summary>
    public static IDisposable DecodeAhead() => ReadAhead.Hold();

    /// <summary>
    /// Reads on another thread the pixels that a drawing of the whole picture <paramref name="across"/> design units
    /// along its longer side (its natural size when null) will take on the screen as last drawn, and has the next
    /// drawings of the screen upload them, a few pictures a frame, whether or not they show it: so a screen that opens
    /// without a cover finds it ready. Nothing when it is decoded finely enough already. Undrawn, it is forgotten as
    /// any picture is.
    /// </summary>
    public void ReadEarly(float? across = null)
    {
        if (m_made is not null || m_isBroken || IsDisposed || m_reading is not null)
            return;
        var longer = Math.Max(Width, Height);
        var drawnScale = PictureLevels.ViewPixelsPerUnit * (across ?? longer / kPixelsPerUnit) / longer;
        var wanted = PictureLevels.LevelFor(drawnScale, Width, Height);
        // As a drawing would decode it: a first decoding at least as large as the screen's natural size needs.
        var held = m_onCard ?? m_inMemory;
        if (held?.Level <= wanted)
            return;
        var level = held is null ? Math.Min(wanted, PictureLevels.ViewLevel(Width, Height)) : wanted;
        (m_reading, m_isReadingForMemory) = ((ReadAhead.Start(this, m_file!, level), level), false);
        // Mip levels that it has, for drawings elsewhere at a smaller size, it keeps: a review would add them again.
        ReadAhead.Early(this, PictureLevels.NeedsMips(drawnScale, level) || held is { Card: not null, HasMips: true });
    }

    /// <summary>How many pictures are still being read on other threads, or wait to be uploaded by the next frame.</summary>
    public static int ReadingAhead => ReadAhead.Count;

    /// <summary>How many times so far a shipped picture has been decoded for canvases in memory, rather than for a card.</summary>
    public static int DecodingsInMemory { get; private set; }

    /// <summary>How many times so far shipped pictures have been decoded, and what that took, for a tool that times frames.</summary>
    public static (long Count, TimeSpan Time) Decodings { get; private set; }

    /// <summary>
    /// Until disposed, what this thread records onto a canvas without a graphics card of its own (an
    /// <see cref="SKPictureRecorder"/>'s) takes the pictures uploaded for that card, so that the recording replays there
    /// with the very textures that a frame draws. Null leaves recordings drawing from memory.
    /// </summary>
    public static IDisposable RecordFor(GRContext? card)
    {
        var before = t_recordingFor;
        t_recordingFor = card;
        return new Restore(() => t_recordingFor = before);
    }

    sealed class Restore(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }

    /// <summary>Null when the file cannot be decoded.</summary>
    /// <param name="canvas">Null for an image in memory.</param>
    /// <param name="drawnScale">The pixels of the canvas that a pixel of the natural size covers.</param>
    Decoding? DecodingFor(SKCanvas? canvas, float drawnScale)
    {
        if (m_made is not null)
            return m_made;
        ObjectDisposedException.ThrowIf(IsDisposed, this);
        // One drawn at no size shows nothing, as one that grows from nothing does at first: decoding it there would only
        // stop a reading begun early for when it shows. Under a cover it is read ahead all the same, for the cover waits.
        if (m_isBroken || canvas is not null && !(drawnScale > 0) && !ReadAhead.IsOn)
            return null;
        var card = canvas is null ? null : CardOf(canvas);
        ref var decoding = ref card is null ? ref m_inMemory : ref m_onCard;
        var wanted = PictureLevels.LevelFor(drawnScale, Width, Height);
        // Mip levels are added, when they turn out to be needed, by a review rather than by a drawing, which might be
        // of a picture growing into view.
        var mayWait = canvas is not null && ReadAhead.IsOn;
        if (decoding is null || decoding.Card != card)
        {
            var level = Math.Min(wanted, PictureLevels.ViewLevel(Width, Height));
            Redecode(ref decoding, level, card, PictureLevels.NeedsMips(drawnScale, level), mayWait);
        }
        else if (decoding.Level > wanted)
            Redecode(ref decoding, wanted, card, decoding.HasMips, mayWait);
        decoding?.Drawn(drawnScale);
        return decoding;
    }

    public void Dispose()
    {
        IsDisposed = true;
        m_made?.Dispose();
        ForgetDecoded();
    }

    /// <summary>Whether its pixels are being read on another thread, or have been and wait to be uploaded.</summary>
    internal bool IsReadingAhead => m_reading is not null;

    internal bool HoldsDecoded => m_inMemory is not null || m_onCard is not null;

    internal long HeldBytes => (m_inMemory?.Bytes ?? 0) + (m_onCard?.Bytes ?? 0);

    internal void ForgetDecoded()
    {
        StopReading();
        Redecode(ref m_inMemory, null, null, false);
        Redecode(ref m_onCard, null, null, false);
    }

    internal void Review(double now)
    {
        Review(ref m_inMemory, now);
        Review(ref m_onCard, now);
    }

    void Review(ref Decoding? decoding, double now)
    {
        if (decoding is null)
            return;
        var card = decoding.Card;
        var (smallest, largest) = decoding.DrawnScales;
        if (now - decoding.LastDrawn > DecodedPictures.kUnusedSeconds)
            Redecode(ref decoding, null, null, false);
        else if (PictureLevels.CoarserFor(largest, Width, Height) is { } coarser && coarser > decoding.Level)
            ReadAgain(ref decoding, coarser, card, PictureLevels.NeedsMips(smallest, coarser));
        else if (decoding.WantsMips)
            ReadAgain(ref decoding, decoding.Level, card, withMips: true);
        else
            decoding.Reviewed();
    }

    /// <summary>
    /// Has a large picture read at that level on another thread, as one read early is, and drawn as it is until the
    /// next drawing of the screen uploads it: decoded on the game's thread, the rays and glow that a review shrank on
    /// the planet's return from a mini-game took that frame 26-30 ms. A small one is decoded at once, in under a
    /// millisecond (a few in a frame, as the review's budget allows), and its pixels, which the C library keeps in the
    /// heap of the thread that made them, stay in the game's thread's.
    /// </summary>
    void ReadAgain(ref Decoding? decoding, int level, GRContext? card, bool withMips)
    {
        // Also, the one reading would serve only one of them.
        if ((long)Width * Height < kLeastPixelsReadAgainElsewhere || m_inMemory is not null && m_onCard is not null)
        {
            Redecode(ref decoding, level, card, withMips);
            return;
        }
        if (m_reading is null)
        {
            (m_reading, m_isReadingForMemory) = ((ReadAhead.Start(this, m_file!, level), level), card is null);
            ReadAhead.Early(this, withMips);
        }
        decoding!.Reviewed();
    }

    /// <param name="level">Null to decode nothing.</param>
    /// <param name="mayWait">Whether the picture may stay as it is until its pixels have been read on another thread.</param>
    void Redecode(ref Decoding? decoding, int? level, GRContext? card, bool withMips, bool mayWait = false)
    {
        if (m_reading is { } stale && stale.Level != level)
            StopReading();
        if (mayWait && level is { } ahead && m_reading is null)
            (m_reading, m_isReadingForMemory) = ((ReadAhead.Start(this, m_file!, ahead), ahead), card is null);
        if (mayWait && m_reading is not null)
            ReadAhead.Asked(this);
        if (mayWait && m_reading is { Task.IsCompleted: false })
            return;
        if (
            mayWait
            && m_reading is { Task.IsCompletedSuccessfully: true } done
            && !ReadAhead.MayUpload(done.Task.Result)
        )
            return;
        // Outside decoding ahead, a reading still under way is waited for rather than done twice.
        var read = m_reading?.Task.GetAwaiter().GetResult();
        var wasRead = m_reading is not null;
        if (wasRead)
        {
            m_reading = null;
            ReadAhead.Finish(this);
        }
        if (decoding?.Card is not null)
            DecodedPictures.FreedOnCard = true;
        decoding?.Dispose();
        var began = System.Diagnostics.Stopwatch.GetTimestamp();
        decoding =
            level is not { } wanted ? null
            : wasRead ? Decoding.Upload(m_file!, read, wanted, card, withMips)
            : Decoding.Make(m_file!, wanted, card, withMips);
        if (level is not null)
            Decodings = (Decodings.Count + 1, Decodings.Time + System.Diagnostics.Stopwatch.GetElapsedTime(began));
        if (decoding is not null)
        {
            DecodedPictures.Add(this);
            if (card is null)
                DecodingsInMemory++;
        }
        else if (level is not null)
            m_isBroken = true;
    }

    /// <summary>
    /// Uploads what <see cref="ReadEarly"/> read for that canvas, once it is read and the frame may still upload; true
    /// once the reading is over, or was taken by a drawing meanwhile.
    /// </summary>
    internal bool UploadEarly(SKCanvas canvas, bool withMips)
    {
        if (m_reading is not { } reading)
            return true;
        if (!reading.Task.IsCompleted)
            return false;
        if (reading.Task.IsCompletedSuccessfully && !ReadAhead.MayUpload(reading.Task.Result))
            return false;
        var card = m_isReadingForMemory ? null : CardOf(canvas);
        ref var decoding = ref card is null ? ref m_inMemory : ref m_onCard;
        Redecode(ref decoding, reading.Level, card, withMips);
        return true;
    }

    /// <summary>Null on the CPU and in a recording, which are drawn from memory, unless the recording is for a card.</summary>
    static GRContext? CardOf(SKCanvas canvas) => canvas.Context as GRContext ?? t_recordingFor;

    /// <summary>Lets a reading under way go, and its pixels with it once it ends.</summary>
    internal void StopReading()
    {
        if (m_reading is not { } reading)
            return;
        m_reading = null;
        ReadAhead.Finish(this);
        reading.Task.ContinueWith(done => done.Result?.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
    }

    /// <summary>From pixels of the natural size to those of a level.</summary>
    static SKRect Scaled(SKRect rect, int level)
    {
        var scale = PictureLevels.ScaleOf(level);
        return level == 0
            ? rect
            : new SKRect(rect.Left * scale, rect.Top * scale, rect.Right * scale, rect.Bottom * scale);
    }
}
