/*
 * Draws the one building of a landscape and chooses where it stands. PaintGround calls
 * PaintLandmark when it reaches LandmarkLayer, before it fills that layer. PaintLandmark looks up
 * a size and a painter, sets up a scaled and perhaps mirrored frame on the ridge, and runs the
 * painter in it with a silhouette colour. The painters therefore work in their own units, with
 * negative y upward, and several share PaintWindows for lit openings.
 */
using SkiaSharp;

namespace Quillory;

// Each building is drawn 100 units high above the origin, with footings below it that the ground then covers.
public sealed partial class Landscape
{
    /// <summary>
    /// Dunes and hills have plain ground in the far layers. The mountainous landforms fill those
    /// with ranges, so their building waits for layer 2, which a lake at layer 3 leaves in place.
    /// </summary>
    int LandmarkLayer => design.Landform switch
    {
        Landform.Dunes => 0,
        Landform.Hills => 1,
        _ => 2,
    };

    /// <summary>
    /// The pyramids are a wide group and need more room from the edge. PaintTree also reads this
    /// position to keep trees away from the building.
    /// </summary>
    float LandmarkX => FromEdge(FreeSide, design.Landmark == Landmark.Pyramids ? 250 : 150);

    void PaintLandmark(Ridge ridge, int layer)
    {
        var (size, paint) = design.Landmark switch
        {
            Landmark.Cabin => (92, PaintCabin),
            Landmark.Castle => (230, PaintCastle),
            Landmark.Lighthouse => (210, PaintLighthouse),
            Landmark.Pagoda => (230, PaintPagoda),
            Landmark.Pyramids => (190, PaintPyramids),
            Landmark.Tent => (84, PaintTent),
            Landmark.Windmill => (220, PaintWindmill),
            _ => (0, (Action<SKColor>?)null),
        };
        // Sunk by 3 so that no gap shows where the ridge slopes under the walls. With no landmark
        // the painter is null and nothing is drawn.
        using (easel.At(LandmarkX, ridge.YAt(LandmarkX) + 3, size, mirrored: FreeSide > 0))
            paint?.Invoke(palette.Land(Depth(layer) + (design.Light ? 0.42f : 0.28f)));
    }

    void PaintWindows(string shape, float glowY)
    {
        // The halo is only for dark themes and lies beneath the panes, which are filled next.
        if (!design.Light)
            easel.Glow(0, glowY, 60, Lamplight.Thin(0.22f));
        easel.Fill(shape, design.Light ? Sunlight : Lamplight);
    }

    void PaintCabin(SKColor color)
    {
        easel.Fill("M-52 30V-46L0-88L52-46V30ZM22-60V-94H36V-50Z", color);
        easel.Stroke("M-64-40L0-92L64-40", 10, Has(Scenery.Snowfall) ? Sunlight : color.Mix(palette.Near, 0.5f));
        PaintWindows("M-34-42H-12V-20H-34ZM10-42H32V-4H10Z", -30);
        foreach (var (x, y, radius) in new[] { (32, -112, 8), (44, -134, 12), (64, -160, 16) })
            easel.Disc(x, y, radius, Sunlight.Thin(0.2f));
    }

    void PaintCastle(SKColor color)
    {
        easel.Fill("M-40 20V-40H-43L-33-62L-23-40H-26V-26H-21V-30H-16V-26H-11V-62H-14L0-92L14-62H11V-32H16V-36H21V-32H25V-50H22"
            + "L32-72L42-50H39V20Z", color);
        easel.Stroke("M0-90V-102", 1, color);
        easel.Fill("M0-103L13-99.5L0-96Z", palette.Bloom ?? palette.Accent);
        PaintWindows("M-2.5-46V-53Q0-57 2.5-53V-46ZM30-36V-42Q32-45 34-42V-36ZM-35-26V-32Q-33-35-31-32V-26Z"
            + "M-5 4V-12Q0-20 5-12V4Z", -30);
    }

    void PaintLighthouse(SKColor color)
    {
        if (!design.Light)
        {
            // The beam starts at the lamp, 81 units up, and fades out 330 units away. It is drawn
            // before the tower, so that the lamp room covers its narrow end.
            easel.Fill(SKPath.ParseSvgPathData("M0-81L330-122V-44Z"), SKShader.CreateLinearGradient(
                new(0, 0), new(330, 0), [Lamplight.Thin(0.5f), Lamplight.Thin(0)], SKShaderTileMode.Clamp));
        }
        easel.Fill("M-15 20L-7.5-72H7.5L15 20Z", design.Light ? SKColors.White : Sunlight.Mix(palette.Far, 0.4f));
        var paintwork = palette.Bloom ?? color;
        // The bands follow the taper of the tower: its half width at height y is 7.5 + (y + 72) /
        // 92 * 7.5, which gives 8.6 at -58 and 9.7 at -45. If the tower's outline changes, these
        // numbers must change too.
        easel.Fill("M-8.6-58H8.6L9.7-45H-9.7ZM-10.8-31H10.8L11.9-18H-11.9Z", paintwork);
        easel.Fill("M3-72H7.5L15 20H6Z", color.Thin(0.2f));
        easel.Fill("M-11-75H11V-71H-11ZM-7-87H7V-75H-7Z", color);
        easel.Fill("M-10-87L0-99L10-87Z", paintwork);
        PaintWindows("M-4.5-85.5H4.5V-76.5H-4.5Z", -81);
    }

    void PaintPagoda(SKColor color)
    {
        easel.Stroke("M0-78V-102", 1.6f, color);
        for (int storey = 0; storey < 4; storey++)
        {
            // Storeys shrink as they rise: their sizes are 100, 85, 70 and 55, at heights 0, -20,
            // -39 and -57. The squared term narrows the steps to suit the smaller storeys.
            using var frame = easel.At(0, -storey * 20.5f + storey * storey * 0.5f, 100 - storey * 15);
            easel.Fill("M-15 14V-16H15V14ZM-31-19Q-24-12-15-13H15Q24-12 31-19Q14-19 4-30H-4Q-14-19-31-19Z", color);
            easel.Fill("M-3-10H3V-3H-3Z", design.Light ? Sunlight : Lamplight);
        }
    }

    void PaintPyramids(SKColor color)
    {
        foreach (var (x, size) in new[] { (-78, 62), (0, 100), (86, 46) })
        {
            using var frame = easel.At(x, 6, size);
            // The whole pyramid is filled in the pale shade first, then its left face is laid over
            // it in the darker silhouette colour.
            easel.Fill("M0-100L150 50H-150Z", palette.Land(0.08f));
            easel.Fill("M0-100L-30 50H-150Z", color);
        }
    }

    void PaintTent(SKColor color)
    {
        easel.Glow(0, -20, 170, Lamplight.Thin(0.34f));
        easel.Fill("M0-86Q30-30 84 16H-84Q-30-30 0-86Z", Lamplight.Mix(palette.Accent, 0.25f));
        easel.Fill("M0-64Q8-20 30 16H-30Q-8-20 0-64Z", Lamplight.Mix(SKColors.White, 0.55f));
        easel.Stroke("M-8-100L3-80M8-100L-3-80", 3.5f, color);
    }

    void PaintWindmill(SKColor color)
    {
        easel.Fill("M-18 20L-9-56Q0-72 9-56L18 20Z", color);
        PaintWindows("M-3.5 2V-9Q0-14 3.5-9V2ZM-2-28V-33Q0-36 2-33V-28Z", -20);
        for (int sail = 0; sail < 4; sail++)
        {
            // One sail is drawn four times around the hub at y = -57, turned to 28, 118, 208 and
            // 298 degrees.
            using var frame = easel.At(0, -57, 100, degrees: 28 + sail * 90);
            easel.Fill("M1-11H10L12-46H1Z", Sunlight.Thin(design.Light ? 0.95f : 0.5f));
            easel.Stroke("M0 0V-47M0-11H10L12-46H0M0-23H10.7M0-35H11.3", 1.1f, color.Mix(palette.Near, 0.3f));
        }
    }
}
