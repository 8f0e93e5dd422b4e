using SkiaSharp;

namespace Lexora.Engine;

/// <summary>Paints a <see cref="Box"/>. This is cheap enough to do every frame while a box changes size.</summary>
sealed class BoxSprite(Box box) : Sprite("Box")
{
    const float LargestCachedFlat = 300_000, LargestCached = 1_200_000;
    const float RimWidth = 3;
    const float RimFade = 0.45f;

    static readonly SKRect Unit = new(0, 0, 1, 1);

    readonly SKShader? fill = box.Fill.IsFlat ? null : box.Fill.ToShader(Unit);
    readonly SKShader? rim = box.Rim.A > 0 ? new Gradient(box.Rim, box.Rim.WithAlpha(0)).ToShader(Unit with { Bottom = RimFade }) : null;
    readonly SKMaskFilter? blur = box.Shadow is { Sigma: > 0 } shadow ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, shadow.Sigma) : null;

    public override Vector2 Size => new(100);

    public override float Bleed => box.LipDepth + (box.Shadow?.Reach ?? 0);

    public override bool IsElastic => true;

    /// <summary>
    /// A large flat panel is filled faster than it is copied. A gradient or the shadow of a disc is not, and is worth its
    /// memory unless it fills most of the screen.
    /// </summary>
    public bool IsBetterPaintedAt(Vector2 size) =>
        size.X * size.Y > (fill is null && (blur is null || box.Radius != Box.Round) ? LargestCachedFlat : LargestCached);

    /// <summary>The part through which nothing shows: all but the corners, if the face is solid.</summary>
    public SKRect SolidPartOf(SKRect rect) => IsSolid ? SKRect.Inflate(rect, -CornerIn(rect), -CornerIn(rect)) : default;

    public override void Paint(SKCanvas canvas, SKRect rect)
    {
        using var paint = new SKPaint { IsAntialias = true };
        Paint(canvas, rect, paint, 1, withRim: true);
    }

    /// <summary>Without the rim, which needs a shader for each size, this allocates nothing.</summary>
    public void Paint(SKCanvas canvas, SKRect rect, SKPaint paint, float alpha, bool withRim)
    {
        var radius = RadiusIn(rect);
        var lowered = rect with { Top = rect.Top + box.LipDepth, Bottom = rect.Bottom + box.LipDepth };
        if (box.Shadow is { } shadow)
            PaintShadow(canvas, lowered, radius, shadow, paint, alpha);
        if (box.LipDepth > 0)
        {
            paint.Color = box.Lip.Faded(alpha);
            canvas.DrawRoundRect(lowered, radius, radius, paint);
        }

        PaintFace(canvas, rect, radius, paint, alpha);
        if (box.OutlineWidth > 0)
        {
            paint.Color = box.Outline.Faded(alpha);
            StrokeInside(canvas, rect, box.OutlineWidth, paint);
        }

        if (withRim)
            PaintRim(canvas, rect, paint, alpha);
    }

    bool IsSolid => box.Fill is { From.A: >= 1, To.A: >= 1 };

    float CornerIn(SKRect rect) => RadiusIn(rect) / 3;

    float RadiusIn(SKRect rect) => MathF.Min(box.Radius, MathF.Min(rect.Width, rect.Height) / 2);

    void PaintShadow(SKCanvas canvas, SKRect rect, float radius, Shadow shadow, SKPaint paint, float alpha)
    {
        canvas.Save();
        // A solid face hides the shadow under it, also while the box fades as a whole.
        var hidden = SKRect.Inflate(rect, -CornerIn(rect) - 1, -CornerIn(rect) - 1 - box.LipDepth);
        if (IsSolid && hidden is { Width: > 0, Height: > 0 })
            canvas.ClipRect(hidden, SKClipOperation.Difference);
        rect.Offset(0, shadow.Drop);
        (paint.Color, paint.MaskFilter) = (shadow.Color.Faded(alpha), blur);
        canvas.DrawRoundRect(rect, radius, radius, paint);
        paint.MaskFilter = null;
        canvas.Restore();
    }

    void PaintFace(SKCanvas canvas, SKRect rect, float radius, SKPaint paint, float alpha)
    {
        if (fill is null)
        {
            paint.Color = box.Fill.From.Faded(alpha);
            canvas.DrawRoundRect(rect, radius, radius, paint);
            return;
        }

        // In the unit square, so that one shader serves every size.
        canvas.Save();
        canvas.Translate(rect.Left, rect.Top);
        canvas.Scale(rect.Width, rect.Height);
        (paint.Color, paint.Shader) = (Color.White.Faded(alpha), fill);
        canvas.DrawRoundRect(Unit, radius / rect.Width, radius / rect.Height, paint);
        paint.Shader = null;
        canvas.Restore();
    }

    void PaintRim(SKCanvas canvas, SKRect rect, SKPaint paint, float alpha)
    {
        using var shader = rim?.WithLocalMatrix(SKMatrix.CreateScaleTranslation(rect.Width, rect.Height, rect.Left, rect.Top));
        if (shader is null)
            return;
        // Shading costs by the row, and below its fade the rim is clear: only the part above is stroked.
        (paint.Color, paint.Shader) = (Color.White.Faded(alpha), shader);
        canvas.Save();
        canvas.ClipRect(rect with { Bottom = rect.Top + rect.Height * RimFade });
        StrokeInside(canvas, rect, RimWidth, paint, box.OutlineWidth);
        canvas.Restore();
        paint.Shader = null;
    }

    void StrokeInside(SKCanvas canvas, SKRect rect, float width, SKPaint paint, float inset = 0)
    {
        inset += width / 2;
        var radius = MathF.Max(0, RadiusIn(rect) - inset);
        (paint.IsStroke, paint.StrokeWidth) = (true, width);
        canvas.DrawRoundRect(SKRect.Inflate(rect, -inset, -inset), radius, radius, paint);
        paint.IsStroke = false;
    }
}
