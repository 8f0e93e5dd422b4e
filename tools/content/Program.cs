namespace Lexora.Content;

static class Program
{
    static int Main() => 0;
}
