using PotatoFront.Server;

return await ServerMain.RunAsync(args, Console.Out, Console.Error);
