#!/usr/bin/env bash
# Soak the headless game with seeded random input, one child process per core. Options go to the monkey
# (--hours H, --jobs N, --seed S, --out DIR); four simulated hours unless --hours says otherwise.
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet build -c Release -v q -nologo src/Desktop >/dev/null
dotnet build -c Release -v q -nologo tools/Monkey >/dev/null
dotnet tools/Monkey/bin/Release/net10.0/Monkey.dll --game src/Desktop/bin/Release/net10.0/LawnDefence.dll --hours 4 "$@"
