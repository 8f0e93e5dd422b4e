namespace Quillory;

/// <summary>Spreads the letters of a text evenly on a circle, upright, anticlockwise from the top.</summary>
public sealed class LevelPreviewText(float radius, float fontSize = 36) : Component
{
    public string Text
    {
        get;
        set
        {
            field = value;
            Node.DestroyChildren();
            for (var i = 0; i < value.Length; i++)
            {
                var letter = Kit.Heading(value[i].ToString(), fontSize);
                letter.Node.Position = PointOnCircle(i, value.Length, radius);
                Add(letter);
            }
        }
    } = "";

    public static Vector2 PointOnCircle(int index, int count, float radius) =>
        radius * new Vector2(-float.SinPi(2f * index / count), float.CosPi(2f * index / count));
}
