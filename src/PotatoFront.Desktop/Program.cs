namespace PotatoFront.Desktop; public static class Program { public static int Main(string[] args) { System.Console.WriteLine("Potato Front"); return 0; } }
