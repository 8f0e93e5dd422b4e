namespace Lexora.Drive;

static class Program
{
    static int Main() => 0;
}
