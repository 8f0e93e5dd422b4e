namespace Quillory;

/// <summary>The shape of the ground in a landscape.</summary>
public enum Landform
{
    Peaks,
    Hills,
    Dunes,
    Mesas,
    Domes,
    Coast,
    Volcano,
}
