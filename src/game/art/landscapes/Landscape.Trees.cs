/*
 * Places trees along a ridge and draws them. PaintTrees chooses by layer and kind: framing trees
 * at the edges of the two nearest layers, otherwise a forest of pines or two loose groves. All
 * three end in PaintTree, which skips spots near the landmark, sets up a frame at the ridge and
 * draws the kind wanted. Roots reach a little below the ridge, so the trees must be painted before
 * the ground that covers them.
 */
using SkiaSharp;

namespace Quillory;

// Each tree is drawn 100 units high above its root, at the origin.
public sealed partial class Landscape
{
    void PaintTrees(Ridge ridge, int layer)
    {
        // The two farthest layers stay bare. PaintForest relies on this, since at layer 0 its step
        // would be negative and its loop would never end.
        if (design.Trees == TreeKind.None || layer < 2)
            return;
        if (layer >= 4)
            PaintFramingTrees(ridge, layer);
        else if (design.Trees == TreeKind.Pine)
            PaintForest(ridge, layer);
        else
            PaintGroves(ridge, layer);
    }

    /// <summary>Tall trees at both edges; the centre stays clear for the letter wheel.</summary>
    void PaintFramingTrees(Ridge ridge, int layer)
    {
        bool slim = design.Trees is TreeKind.Pine or TreeKind.Cypress;
        float tallest = (layer == NearestLayer ? 340 : 190) * (slim || design.Trees == TreeKind.Palm ? 1.12f : 0.85f);
        int count = layer == NearestLayer ? 2 : slim ? 3 : 1;
        foreach (int side in new[] { -1, 1 })
        {
            // At layer 4 broad trees start farther in than slim ones, so that those of the nearest
            // layer do not hide them.
            float inset = layer == NearestLayer ? Between(10, 50) : Between(slim ? 30 : 150, slim ? 90 : 230);
            // Each further tree stands nearer the middle and is 27 percent of the full height
            // shorter, so the tops slope down toward the centre.
            for (int i = 0; i < count; i++, inset += tallest * Between(0.24f, 0.34f))
                PaintTree(ridge, layer, FromEdge(side, inset), tallest * Between(0.9f, 1.1f) * (1 - i * 0.27f), side > 0);
        }
    }

    void PaintForest(Ridge ridge, int layer)
    {
        var thickness = Swell(760);
        // Nearer layers have wider steps to suit their larger trees: 6 to 15 at layer 2, about 10
        // to 26 at layer 3.
        for (float x = 0; x < Width; x += Between(6, 15) * (layer * 0.7f - 0.4f))
        {
            // Where the swell falls to -0.3 or below there are no trees, which leaves clearings.
            // Near them the pines are also shorter.
            float density = thickness(x) + 0.3f;
            if (density > 0)
                PaintTree(ridge, layer, x, (26 + 36 * Math.Min(1, density)) * Between(0.75f, 1.2f) * (layer * 0.4f + 0.2f), false);
        }
    }

    void PaintGroves(Ridge ridge, int layer)
    {
        for (int grove = 0; grove < 2; grove++)
        {
            float x = FromEdge(grove * 2 - 1, Between(50, 380));
            // The upper bound is exclusive: one to four round trees or cypresses, but only one or
            // two of the other kinds.
            int trees = random.Next(1, design.Trees is TreeKind.Round or TreeKind.Cypress ? 5 : 3);
            for (int i = 0; i < trees; i++, x += Between(13, 20) * layer)
                PaintTree(ridge, layer, x, Between(22, 31) * layer, Toss());
        }
    }

    void PaintTree(Ridge ridge, int layer, float x, float height, bool mirror)
    {
        // Trees on the landmark's own layer keep 85 units away from its centre, so that they do
        // not merge with the building.
        if (design.Landmark != Landmark.None && layer == LandmarkLayer && Math.Abs(x - LandmarkX) < 85)
            return;
        var wood = LandColor(layer);
        // Small pines are set deeper, which hides their bare trunks and lets the forest grow out
        // of the ridge.
        float sunk = design.Trees == TreeKind.Pine && layer < 4 ? 0.14f : 0.04f;
        using var frame = easel.At(x, ridge.YAt(x) + height * sunk, height, mirror);
        switch (design.Trees)
        {
            case TreeKind.Pine:
                PaintPine(wood, height > 120 ? 7 : 4);
                break;
            case TreeKind.Round:
                // The leaves take on up to 22 percent of the wood's colour toward the front.
                // Without a bloom colour the whole tree is a silhouette.
                PaintRoundTree(wood, palette.Bloom?.Mix(wood, Depth(layer) * 0.22f) ?? wood);
                break;
            case TreeKind.Palm:
                PaintPalm(wood);
                break;
            case TreeKind.Cypress:
                easel.Fill("M-1.5 4V-6C-16-12-12-58 0-100C12-58 16-12 1.5-6V4Z", wood);
                easel.Fill("M0-100C12-58 16-12 1.5-6C7-24 6-60 0-100Z", palette.Far.Thin(0.14f));
                break;
            case TreeKind.Cactus:
                easel.Stroke("M0 4V-92", 15, wood);
                easel.Stroke("M0-34H-12Q-22-34-22-45V-66M0-48H11Q21-48 21-58V-78", 10.5f, wood);
                break;
            case TreeKind.Acacia:
                easel.Stroke("M0 4Q3-22-2-38Q-12-56-32-70M-1-34Q12-54 34-64M-2-38Q2-60 0-82", 4.2f, wood);
                easel.Fill("M-42-82Q-36-95-16-95Q0-104 18-96Q38-95 44-83Q0-76-42-82Z"
                    + "M-66-68Q-58-81-36-80Q-16-80-10-70Q-38-63-66-68ZM10-63Q18-75 38-75Q60-75 68-63Q40-57 10-63Z", wood);
                break;
        }
    }

    void PaintPine(SKColor color, int tiers)
    {
        using var pine = new SKPathBuilder();
        pine.AddRect(new SKRect(-1.8f, -20, 1.8f, 6));
        for (int tier = 1; tier <= tiers; tier++)
        {
            // With 4 tiers the hems lie at -77.5, -55, -32.5 and -10. A tier is up to 42.5 high,
            // nearly twice that spacing, so the tiers overlap and no trunk shows between them.
            float hem = -100 + 90f * tier / tiers;
            float top = Math.Max(-100, hem - 170f / tiers);
            float reach = 3 + 19f * tier / tiers;
            pine.MoveTo(0, top);
            pine.QuadTo(reach * 0.35f, hem - 40f / tiers, reach * Between(0.9f, 1.1f), hem + Between(-1, 1));
            pine.QuadTo(0, hem - 2, -reach * Between(0.9f, 1.1f), hem + Between(-1, 1));
            pine.QuadTo(-reach * 0.35f, hem - 40f / tiers, 0, top);
            pine.Close();
        }
        easel.Fill(pine.Detach(), color);
    }

    void PaintRoundTree(SKColor wood, SKColor leaves)
    {
        (float X, float Y, float Radius)[] boughs = [(0, -76, 23), (-22, -60, 20), (22, -61, 20), (-14, -44, 16), (15, -45, 17)];
        foreach (var (x, y, radius) in boughs)
            easel.Disc(x, y, radius * Between(0.95f, 1.08f), leaves);
        // The highlights lie up and to the right in a lighter tone, and are much fainter when
        // there is no bloom colour.
        var lit = leaves.Mix(palette.Bloom is null ? palette.Far : Sunlight, palette.Bloom is null ? 0.12f : 0.24f);
        foreach (var (x, y, radius) in new[] { (3, -80, 16), (20, -66, 13), (-12, -70, 11) })
            easel.Disc(x, y, radius, lit);
        easel.Fill("M-4 6Q-2-14-2.5-28L-14-46L-1.5-35L0-58L2-38L14-50L2.5-30Q2-14 4 6Z", wood);
    }

    void PaintPalm(SKColor color)
    {
        easel.Fill("M-3 4Q-3-44 12-82L14.5-81Q2-44 3 4Z", color);
        foreach (int side in new[] { -1, 1 })
        {
            foreach (var (degrees, length) in new[] { (-52, 29), (-18, 38), (14, 36), (46, 27) })
            {
                // Fronds grow from the top of the trunk at (13, -82). Those on the left are
                // mirrored and their angle changes sign as well, so that both sides droop alike.
                using (easel.At(13, -82, length * Between(0.9f, 1.1f), side < 0, side * (degrees + Between(-6, 6))))
                    easel.Fill("M0 0Q50-40 100 18L82 4L80 12L66-2L62 7L50-5L45 4L33-4L27 4L16 0L0 5Z", color);
            }
        }
    }
}
