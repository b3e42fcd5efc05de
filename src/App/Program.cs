Console.WriteLine("Gym game: boot pending");
