[assembly: TestFramework("Lexora.Playthroughs.CaseByCaseFramework", "Lexora.Playthroughs")]
