namespace Spider.Tools.Soak;

public static class FuzzCommand
{
    public static int Run(string[] args) => 0;
}
