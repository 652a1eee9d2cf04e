#!/usr/bin/env bash
# Fuzzes one parser with AFL++ through SharpFuzz: fuzz.sh store|settings|png|font [SECONDS] (default 600), with the
# target's dictionary from tests/Fuzz/dictionaries; STALL=N ends the run after N seconds without a new path.
# Needs afl-fuzz (Debian: apt-get install afl++). Findings land in artifacts/fuzz/TARGET/default/{crashes,hangs};
# each crash found belongs in tests/Fuzz/found/TARGET/, which the corpus replay test runs.
set -euo pipefail
cd "$(dirname "$0")/../.."
target=${1:?usage: fuzz.sh store|settings|png|font [SECONDS]}
seconds=${2:-600}
bin=artifacts/fuzz/bin-$target
out=artifacts/fuzz/$target

command -v afl-fuzz >/dev/null || { echo "fuzz.sh: afl-fuzz is missing (apt-get install afl++)"; exit 1; }
if [ ! -f "$bin/.instrumented" ]; then
  dotnet build tests/Fuzz -c Release -o "$bin" -v quiet -nologo
  dotnet tool restore >/dev/null
  # Coverage comes from our own assemblies: the store's parser is in the engine, the settings and the font check in
  # the desktop's, the decoder in the PNG codec's.
  dotnet sharpfuzz "$bin/MakeoverDuel.Engine.dll"
  dotnet sharpfuzz "$bin/MakeoverDuel.dll"
  dotnet sharpfuzz "$bin/MakeoverDuel.Png.dll"
  touch "$bin/.instrumented"
fi

mkdir -p "$out"
# dotnet itself carries no AFL instrumentation (SharpFuzz reports the coverage); the machine is shared, so no pinning.
export AFL_SKIP_BIN_CHECK=1 AFL_NO_AFFINITY=1 AFL_SKIP_CPUFREQ=1 AFL_I_DONT_CARE_ABOUT_MISSING_CRASHES=1 AFL_NO_UI=1
# Each target's dictionary gives the fuzzer the tokens of its format. It stops at SECONDS, or once no new path has
# turned up for STALL seconds (default 600): a run that has gone dry says so in its last_find.
dictionary=(); [ -f "tests/Fuzz/dictionaries/$target.dict" ] && dictionary=(-x "tests/Fuzz/dictionaries/$target.dict")
export AFL_EXIT_ON_TIME=${STALL:-600}
exec afl-fuzz -i "tests/Fuzz/corpus/$target" -o "$out" "${dictionary[@]}" -t 5000 -m none -V "$seconds" -- dotnet "$bin/MakeoverDuel.Fuzz.dll" "$target"
