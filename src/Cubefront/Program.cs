Console.Error.WriteLine("Cubefront: the desktop host is not built yet.");
return 1;
