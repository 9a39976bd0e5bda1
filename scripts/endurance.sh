#!/usr/bin/env bash
# The long endurance run on the headless host: starting in every room and activity, MINUTES (default 30) of game time
# of random taps, double taps and drags each (seeded), failing on any error line or on growth of the objects or the
# managed memory between the warm-up and the end; prints the figures of every scene.
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet build tests/Game.Tests -c Release -nologo -v q -clp:ErrorsOnly
LULLABUN_ENDURANCE_MINUTES=${MINUTES:-30} dotnet test tests/Game.Tests -c Release --no-build -nologo \
  --filter 'FullyQualifiedName~RandomTapEnduranceTests' --logger 'console;verbosity=detailed' |
  grep -E 'min of game time|after the warm-up|Passed |Failed |Error Message|^\s+[A-Za-z_]+: ' || true
