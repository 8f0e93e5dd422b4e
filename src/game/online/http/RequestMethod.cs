namespace Nimbro.Tools;

/// <summary>The HTTP method of a JSON request.</summary>
public enum RequestMethod
{
    Get,
    Put,
    Patch,
    Post,
    Delete,
}
